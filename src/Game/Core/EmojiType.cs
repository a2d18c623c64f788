namespace CarBattle.Core;

/// <summary>The emotion an emoji bubble shows; each picks its animation from its own group.</summary>
public enum EmojiType
{
    none = 0,
    angry = 5,
    happy1 = 10,
    happy2 = 15,
    sad1 = 20,
    sad2 = 21,
    nervous = 25,
    win = 30,
    lose = 35,
    others = 40,
}
