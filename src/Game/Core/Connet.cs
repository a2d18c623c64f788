using Engine.Objects;

namespace CarBattle.Core;

/// <summary>The two faces of a connection indicator in one language: shown while connecting, and once connected.</summary>
public sealed class Connet
{
    public GameObject? _Conneting;
    public GameObject? _ConnetSuccessful;

    /// <summary>A pair whose objects are the copies in <paramref name="map"/> where the original's lay in the copied tree.</summary>
    public Connet CopyWith(CopyMap map) => new()
    {
        _Conneting = _Conneting is null ? null : map.Remap(_Conneting),
        _ConnetSuccessful = _ConnetSuccessful is null ? null : map.Remap(_ConnetSuccessful),
    };
}
