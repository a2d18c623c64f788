namespace Engine.Storage;

/// <summary>A file that is no regular file, or larger than its reader allows; the message says which.</summary>
public sealed class FileRefusedException : IOException
{
    public FileRefusedException(string message, FileKind kind) : base(message) => Kind = kind;

    public FileKind Kind { get; }
}
