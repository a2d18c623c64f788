using TestKit;

// Serves a folder of house-ad configurations and pictures on 127.0.0.1, as the game's ad server:
//   dotnet run --project tests/AdServer -- --folder DIR [--port 8765] [--sample] [--own-id 27] [--fail PATH=FAULT ...]
// --sample first writes a sample set into DIR; --fail makes one path fail (NotFound, Html, Truncated, Hold,
// Oversized, RedirectToHttp, RedirectToFile, ServerError), e.g. --fail /ad2/Texture/icon3.png=NotFound.
string? folder = null;
int port = 8765;
int ownId = 27;
bool sample = false;
var faults = new List<(string Path, AdFixtureServer.Fault Fault)>();
for (int i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--folder": folder = Next(); break;
        case "--port": port = int.Parse(Next(), System.Globalization.CultureInfo.InvariantCulture); break;
        case "--own-id": ownId = int.Parse(Next(), System.Globalization.CultureInfo.InvariantCulture); break;
        case "--sample": sample = true; break;
        case "--fail":
            var rule = Next().Split('=', 2);
            if (rule.Length != 2 || !Enum.TryParse<AdFixtureServer.Fault>(rule[1], out var fault)) throw new ArgumentException($"--fail PATH=FAULT, not {string.Join('=', rule)}");
            faults.Add((rule[0], fault));
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}
if (folder is null)
{
    Console.Error.WriteLine("usage: AdServer --folder DIR [--port N] [--sample] [--own-id N] [--fail PATH=FAULT]");
    return 2;
}
if (sample) AdSamples.WriteFolder(folder, ownId);
using var server = new AdFixtureServer(port) { Folder = folder };
foreach (var (path, fault) in faults) server.Faults[path] = fault;
Console.WriteLine($"Serving {Path.GetFullPath(folder)} at {server.Root} (give the game --ad-server-google {server.Root}); Ctrl+C stops.");
var stop = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.TrySetResult(); };
await stop.Task;
return 0;
