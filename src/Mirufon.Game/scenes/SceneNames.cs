namespace Mirufon.Game;

/// <summary>The scene names the game loads by.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Title = "TitleScene";
    public const string Quiz = "Main";
    public const string ClawMachine = "Scene1";
}
