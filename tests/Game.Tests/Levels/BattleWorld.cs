using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Levels;
using Engine.Audio;
using Engine.Objects;
using TestKit;

namespace Game.Tests.Levels;

/// <summary>A battle level loaded headless, with the clips it starts recorded.</summary>
internal sealed class BattleWorld : IDisposable
{
    public readonly GameHarness Game;
    public readonly SoundLog Sounds;

    public BattleWorld(string level = "3_3", string? playerCar = null, int width = 1280, int height = 720)
    {
        Game = new GameHarness(width: width, height: height);
        Sounds = Game.Runtime.System<AudioSystem>().RecordStartedClips();
        if (playerCar is not null) App.Data.m_experienceCarName = playerCar;
        Game.Runtime.Scenes.LoadSceneNow(level);
    }

    public LevelManagerBase Manager => GameObject.FindObjectOfType<LevelManagerBase>()!;
    public PlayerController Controller => GameObject.FindObjectOfType<PlayerController>()!;
    public IEnumerable<string> Clips => Sounds.Entries.Select(e => e.Clip);

    /// <summary>Runs until both cars stand in the level, then seats their drivers as the cars' own set-up does.</summary>
    public void SeatDrivers()
    {
        Game.RunUntil(() => Manager.m_player is not null && Manager.m_enemy is not null, 120, "both cars");
        Manager.m_player!.m_driverSeated = true;
        Manager.m_enemy!.m_driverSeated = true;
    }

    public void Dispose() => Game.Dispose();
}
