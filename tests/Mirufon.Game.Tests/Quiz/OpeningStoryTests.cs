/*
 * Starts a game on an empty save and reads through the opening dialogue with Enter alone.
 */
using Mirufon.Engine;
using Mirufon.Engine.Hosting;

namespace Mirufon.Game.Tests.Quiz;

public class OpeningStoryTests
{
    [Fact]
    public void A_new_player_reads_the_opening_story_before_the_select_screen()
    {
        var dir = Directory.CreateTempSubdirectory("mirufon-opening-");
        // Declared before the host so that it is disposed after it.
        using var cleanup = new FolderRemoval(dir);
        using var host = new HeadlessHost(RepoPaths.Assets, dir.FullName, rt => GameSetup.Start(rt, SceneNames.Quiz));
        host.FramesUntil(() => host.IsShown(QuizPlay.Dialogue));
        Assert.False(host.IsShown(QuizPlay.Select));
        // The limit of 40 presses makes a story that never ends fail below instead of hanging.
        var presses = 0;
        while (!host.IsShown(QuizPlay.Select) && presses++ < 40) host.PressKey(Key.Enter);
        Assert.False(host.IsShown(QuizPlay.Dialogue));
        Assert.True(host.IsShown(QuizPlay.Select));
    }
}
