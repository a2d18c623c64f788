namespace CarBattle.Parent;

/// <summary>What the back key does when no view is stacked. <c>Defult</c> and <c>Title</c> behave alike.</summary>
public enum BackType
{
    Defult = 0,
    Quit = 1,
    Title = 2,
    EXP = 3,
}
