/*
 * Checks which cameras draw while menus come and go in the Camera3 slot, whose camera slides over
 * the level. Sliding is the slot's moving camera, and Drawing tells whether its in-screen
 * counterpart and the main camera are enabled. One test follows a single wipe in and out, the
 * other opens and closes menus at random and checks what must hold in any state.
 */
using static Lumenfold.Menu.TargetCamera;

namespace Lumenfold.Game.Tests;

public sealed class MenuCameraTests : MenuFixture
{
    private static Camera Sliding => MenuManager.Instance.GetMenuCamera(Camera3)!;

    private static (bool Mirror, bool Main) Drawing =>
        (MenuManager.Instance.GetMenuCamera(Camera3, inScreen: true)!.Enabled, Camera.Main!.Enabled);

    [Fact]
    public void A_slot_wipes_in_with_its_first_menu_and_out_with_its_last_also_during_a_pause()
    {
        List<string> heard = [];
        CameraWipe.OnWipeIn.Add(_ => heard.Add("in"));
        CameraWipe.AfterWipeIn.Add(() => heard.Add("is in"));
        CameraWipe.OnWipeOut.Add(_ => heard.Add("out"));
        CameraWipe.AfterWipeOut.Add(() => heard.Add("is out"));
        Game.Manager.PauseGame();

        Open(new First { targetCamera = Camera3 });
        // Four frames catch the wipe halfway, when the level has to be drawn by both cameras.
        Game.RunFrames(4);
        Assert.InRange(Sliding.Viewport.X, 0.2f, 0.8f);
        Assert.Equal((true, true), Drawing);

        // A second menu in an occupied slot starts no wipe, and hiding it starts none either, so
        // each event is heard once.
        Open(new Second { targetCamera = Camera3 });
        Game.RunUntilMenusRest();
        Second.Hide();
        Assert.Equal((Rect.Unit, (true, false)), (Sliding.Viewport, Drawing));

        First.Hide();
        Assert.Equal((false, (true, true)), (Sliding.Enabled, Drawing));

        Game.RunUntilMenusRest();
        Assert.Equal((1, (false, true)), (Sliding.Viewport.X, Drawing));
        Assert.Equal(["in", "is in", "out", "is out"], heard);
    }

    [Fact]
    public void The_level_and_the_top_menu_are_in_sight_whatever_opens_and_closes()
    {
        Menu[] menus = [Open(new First()), Open(new Second()), Open(new Third())];
        // The fixed seed repeats the same steps in each run, so a step number in a failure message
        // can be found again.
        var random = new Random(5);
        var stack = MenuManager.Instance;
        for (int step = 0; step < 400; step++)
        {
            // Opens the first closed menu if the stack is empty, or else on a coin toss. With all
            // three open there is none to open, so the top one closes, and CloseTopMenu is not
            // called on an empty stack.
            if (menus.Except(stack.Menus).FirstOrDefault() is { } closed && (stack.TopMenu is null || random.Next(2) == 0))
            {
                closed.targetCamera = random.GetItems([MainGameCamera, MainMenuCamera, Camera3], 1)[0];
                closed.preservePreviousCamera = random.Next(3) == 0;
                closed.Object.SetActive(true);
                stack.OpenMenu(closed);
            }
            else
            {
                stack.CloseTopMenu();
            }

            // With 0 or 3 frames the next step interrupts a wipe, while 20 let it end. Only then
            // must a single camera draw the level, as both may do so during a wipe.
            int frames = random.GetItems([0, 3, 20], 1)[0];
            Game.RunFrames(frames);
            Assert.NotEqual((false, false), Drawing);
            Assert.True(
                stack.TopMenu is null || Host.Canvases.Shown.Contains(stack.TopMenu.Canvas), $"No menu shows in step {step}.");
            Assert.True(frames < 20 || Drawing != (true, true), $"The level is drawn twice after step {step}.");
        }
    }
}
