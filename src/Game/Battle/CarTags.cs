namespace CarBattle.Battle;

/// <summary>
/// The object tags that tell car parts, props and terrain what a thing is. Car templates and level scenes set them;
/// the sensors compare against them.
/// </summary>
public static class CarTags
{
    public const string PlayerCarBody = "PlayerCarBody";
    public const string PlayerWheel = "PlayerWheel";
    public const string PlayerCarShelf = "PlayerCarShelf";
    public const string EnemyCarBody = "EnemyCarBody";
    public const string EnemyWheel = "EnemyWheel";
    public const string EnemyCarShelf = "EnemyCarShelf";
    public const string EnemyCarWheel = "EnemyCarWheel";
    public const string Ground = "Ground";
    public const string NormalGround = "NormalGround";
    public const string IceBall = "IceBall";
    public const string ForceArea = "ForceArea";
    public const string CrashTrigger = "crashtrigger";
    public const string ReIgnoreCollider = "ReIgnoreCollider";
    public const string Level3LeftArea = "level3LeftArea";
    public const string Level3RightArea = "level3RightArea";
    public const string GroundAddTorque = "GroundAddTorque";

    public static readonly string[] PlayerParts = { PlayerCarShelf, PlayerWheel, PlayerCarBody };
    public static readonly string[] EnemyParts = { EnemyCarShelf, EnemyWheel, EnemyCarBody };
}
