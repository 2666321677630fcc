/*
 * Tries out single interface parts on the fixture's running game: sliding panels, flickering
 * entries, links between buttons, flag-driven elements, the sidebar, web links and the touch
 * button. Parts are put together with Kit and spawned, then observed after some frames or key
 * presses. The last test turns to the audit that other tests rely on, and feeds it one fault of
 * each kind.
 */
namespace Lumenfold.Game.Tests;

public sealed class WidgetTests : MenuFixture
{
    /// <summary>
    /// The panel is 200 by 100 with a margin of 10. Out of sight it lies its own size plus the
    /// margin away, 110 for the height or 210 for the width. In view it lies 10 inside the edge,
    /// with the opposite sign.
    /// </summary>
    [Theory]
    [InlineData(UISlideIn.Direction.Down, 0, 110, 0, -10)]
    [InlineData(UISlideIn.Direction.Up, 0, -10, 0, 110)]
    [InlineData(UISlideIn.Direction.Left, -10, 0, 210, 0)]
    [InlineData(UISlideIn.Direction.Right, 210, 0, -10, 0)]
    public void A_panel_slides_between_its_two_places_during_a_pause(
        UISlideIn.Direction way, float offX, float offY, float onX, float onY)
    {
        var slide = new UISlideIn { SlideDirection = way, Margin = 10 };
        Kit.Hud("Panel", Kit.Box().Sized(200, 100).With(slide)).Spawn();
        // The slide must run without game time, so the game is paused before it starts.
        Game.Manager.PauseGame();
        Game.RunFrames();
        Assert.Equal(new Vector2(offX, offY), slide.Rect.AnchoredPosition);

        slide.Visible = true;
        Game.RunSeconds(0.6);
        Assert.Equal(new Vector2(onX, onY), slide.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_selected_entry_flickers_five_times_a_second_and_then_has_its_colour_back()
    {
        var entry = Kit.Entry("One").Out(out Label text);
        var resting = text.FocusColor;
        Open(new First(), entry, Kit.Entry("Two"));
        HashSet<Color?> seen = [];

        // The set keeps distinct colours only, so five in 55 frames means that each change brought
        // one not seen before. Moving the focus away must restore the resting colour.
        for (int frame = 0; frame < 55; frame++, Game.RunFrames())
            seen.Add(text.FocusColor);

        Game.Focus("Two");
        Assert.Equal((5, resting), (seen.Count, text.FocusColor));
    }

    [Fact]
    public void A_link_to_a_locked_neighbour_is_cut_until_the_menu_opens_with_it_unlocked()
    {
        var locked = Kit.Button("Two").Out(out Button neighbour);
        neighbour.Interactable = false;
        var one = Kit.Button("One").Adjust<Button>(button => button.Navigation = Navigation.Explicit(down: neighbour));
        Open(new First(), one.With(new CheckForDisabledNav()), locked);
        Game.Press(Key.Down);
        Assert.Equal("One", Game.FocusedText);

        neighbour.Interactable = true;
        // Unlocking the neighbour is not enough, because the link is checked when the menu opens.
        // Hiding and showing it lets Down lead to "Two" again.
        First.Hide();
        First.Show();
        Game.Focus("Two");
    }

    [Fact]
    public void An_element_that_waits_for_a_flag_hears_of_it_while_it_is_inactive()
    {
        var element = new SceneObject().With(new SetActiveWithFlag { flag = "secret" }).Spawn();
        Game.RunFrames();
        Assert.False(element.ActiveSelf);

        // No frame runs between setting the flag and the check. The inactive element must
        // therefore hear of the flag directly and not by looking for it in each frame.
        SaveDataHandler.saveData.SetFlag("secret");

        Assert.True(element.ActiveSelf);
    }

    [Fact]
    public void A_sidebar_keeps_its_focus_as_the_screen_turns()
    {
        Kit.Sidebar(new First(), Kit.Entry("One"), Kit.Entry("Two")).Spawn(MenuManager.Instance.Transform);
        First.Show();
        Game.Focus("Two");

        Host.Display.Resize(720, 1280);
        Game.RunFrames();

        Assert.Equal("Two", Game.FocusedText);
        // On the upright screen of 720 by 1280 the entry must lie in the lowest 180 pixels, so the
        // bar has moved to the bottom with its focus kept.
        Assert.InRange(Host.Selection.Selected!.Require<UIRect>().Bounds.Y, 1100, 1280);
    }

    [Fact]
    public void A_link_without_an_address_is_hidden()
    {
        var site = Kit.Button("Site").With(new OpenURLButton { url = "https://example.org/" });
        Open(new First(), site, Kit.Button("Gone").With(new OpenURLButton()));

        Game.Choose("Site");

        Assert.DoesNotContain("Gone", Game.VisibleTexts);
        Assert.Single(Game.Headless.Browser.Opened);
    }

    [Fact]
    public void A_tap_on_the_touch_button_is_the_back_action()
    {
        var button = Host.Scenes.Find<MobileMenuButton>(includeInactive: true)!;
        // The button's parent is switched on by hand because it may be inactive here, which is
        // also why the search includes inactive objects.
        button.Transform.Parent!.Object.SetActive(true);
        OptionsMenu.Show();
        Assert.Equal(Icons.Back, button.image.Sprite);

        var centre = button.Object.Require<UIRect>().Bounds.Center;
        // A swipe that ends where it began is a tap.
        Game.Headless.Input.Swipe(centre, centre);
        Game.RunFrames(3);

        Assert.Equal((null, Icons.Pause), (Game.TopMenu, button.image.Sprite));
    }

    [Fact]
    public void The_screen_audit_finds_each_kind_of_fault()
    {
        Kit.Hud(
            "Faulty",
            Kit.Text("Far too long for its place").Sized(60, Extent.Fit).Anchored(Anchors.Top),
            Kit.Text("Off the edge").Anchored(Anchors.Left, -40),
            Kit.Text("NO_ENTRY"),
            Kit.Text("Over it")).Spawn();

        // Only the last word of each fault is compared. In order they stand for the text cut short
        // at a width of 60, the one 40 past the left edge, the key without a translation, and the
        // text that lies over another.
        Assert.Equal(["ellipsis", "clipped", "text", "it\""], ScreenAudit.Faults().Select(fault => fault.Split(' ')[^1]));
    }
}
