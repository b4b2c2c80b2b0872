/*
 * Plays through start-up, the home screen, a game and the settings while PictureCheck compares two
 * drawings of each frame, one kept and updated only where it changed, the other drawn whole. The
 * comparison hangs on the world's AfterFrame, so each step only has to act and let frames run.
 */
using System.Numerics;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class KeptPictureTests
{
    [Fact]
    public void APictureDrawnOnlyWhereItChangedMatchesOneDrawnWholeInEveryFrame()
    {
        using var check = new PictureCheck();
        using var world = new GameWorld();
        // Set before the restart, so that the frames of start-up are compared too.
        world.AfterFrame = () => check.Compare(world.Runtime);

        check.Step = "start-up";
        world.Restart();
        world.Run(1);
        if (Scene.Find("inputField") is not null)
        {
            Do("naming", () => world.Tap("inputField"));
            world.Runtime.Input.Send(new KeyEvent(Text: "Ann"));
            Do("named", () => world.Tap("btn_Ensure"));
        }

        if (Scene.Find("btn_Back") is not null)
            Do("check-in closed", () => world.Tap("btn_Back"));
        Do("home", () => world.Run(2));
        Do("play", () => world.Tap("btn_start"));
        // The remainder is taken before 170 is added, so the drops spread over x from 170 to below
        // 910; drop 4 lands at 350.
        for (var drop = 0; drop < 30; drop++)
            Do($"drop {drop}", () => world.Tap(new Vector2(170 + drop * 230 % 740, 1500)), wait: 0.6);
        Do("pause", () => world.Tap("btn_pause"), wait: 1);
        Do("home again", () => world.Tap("btn_main"), wait: 1);
        Do("settings", () => world.Tap("btn_setting"), wait: 1);
        Do("settings closed", () => world.Tap("btn_close"), wait: 1);

        // Most frames change little.
        Assert.True(check.ShareDrawn < 0.4, $"{check.ShareDrawn:P0} of the pixels were drawn");

        void Do(string step, Action action, double wait = 0.6)
        {
            // Named before the action, since frames may already run within it and a failure quotes
            // the step.
            check.Step = step;
            action();
            world.Run(wait);
        }
    }
}
