/*
 * Checks the short notices, the saving indicator and the labels that hang on things in the level:
 * how they queue, stack, fade and reach their limits. Time moves only when a test runs frames,
 * seconds or beats, and results are mostly read from the texts visible at that moment. Notices go
 * on while the game is paused, whereas labels fade in game time, so several tests pause on purpose
 * to tell the two apart.
 */
namespace Lumenfold.Game.Tests;

public sealed class NoticeAndLabelTests : MenuFixture
{
    private static UserNotificationHandler Notices => UserNotificationHandler.Instance;

    [Fact]
    public void Name_tags_in_one_place_stack_up()
    {
        string[] names = ["Ada", "Bo", "Cy"];
        Array.ForEach(names, name => SimpleLabel.Show(name, Game.Figure.Transform, Vector3.Up));
        Game.RunSeconds(1);

        var lines = ScreenAudit.Texts().Where(text => names.Contains(text.Label.Text)).Select(text => text.Lines[0].ScreenArea);

        // Three names make two pairs. In each pair the later tag must end at a smaller Y than the
        // one where the earlier tag begins, so neighbours do not overlap.
        Assert.Equal([true, true], lines.Zip(lines.Skip(1), (lower, upper) => upper.Max.Y < lower.Y));
    }

    [Fact]
    public void Notices_come_one_at_a_time_and_one_that_waits_for_a_task_holds_up_the_rest()
    {
        var download = new TaskCompletionSource();
        // The game stays paused throughout, so the notices have to keep time without game time.
        Game.Manager.PauseGame();

        // As in the game, the notice is asked for in the frame loop, so that the task's end comes back to it.
        Host.MainThread.Post(_ =>
        {
            Notices.DisplayWhile("MENU_BACK", download.Task);
            Notices.Display("MENU_YES", 1, localized: false);
        }, null);

        Game.RunSeconds(5);
        // Five seconds are well past the second notice's one second, yet it still waits because
        // the download has not ended.
        Assert.Equal(["Back"], Game.VisibleTexts);

        // A task that fails ends the wait just as one that succeeds would, and the queue moves on.
        // The next text appears as the bare key because it was asked for with localized off.
        download.SetException(new IOException());
        Game.RunSeconds(1.5);
        Assert.Equal(["MENU_YES"], Game.VisibleTexts);

        Notices.Display("Never shown", 1);
        Notices.Clear();
        Game.RunSeconds(1);
        Assert.Empty(Game.VisibleTexts);
    }

    [Fact]
    public void Quick_changes_of_tempo_share_one_notice()
    {
        for (int change = 0; change < 3; change++)
        {
            Game.Music.Faster();
            Game.RunSeconds(0.4);
        }

        // Each change comes 0.4 seconds after the last, while the notice is still up, so its text
        // is replaced and shows the final tempo.
        Assert.Equal(["BPM: 125 (130%)"], Game.VisibleTexts);

        Game.RunSeconds(1.2);
        // Three notices in a queue would still be running here, so the idle state also shows that
        // there was only one.
        Assert.Equal(UserNotificationHandler.AnimationState.Idle, Notices.state);
    }

    [Fact]
    public void Two_saves_in_a_row_show_the_indicator_once()
    {
        // The indicator may still be up from the start of the level, so it has to go before the
        // two saves are counted.
        Game.RunUntil(() => !Notices.saving.Object.ActiveSelf);
        Notices.DoSave();
        Notices.DoSave();
        Game.RunUntilMenusRest();
        Assert.Equal(["Saved"], Game.VisibleTexts);

        Game.RunSeconds(1.6);
        Assert.False(Notices.saving.Object.ActiveSelf);
    }

    [Fact]
    public void A_label_follows_its_figure_and_fades_in_game_time_from_wherever_it_is()
    {
        var label = SimpleLabel.Show("Hello", Game.Figure.Transform, Vector3.Up)!;
        var group = label.Object.Require<CanvasGroup>();
        Game.Press(Key.Right);
        Game.RunSeconds(Game.Music.TimePerBeat / 2);
        Assert.Equal(Game.Figure.Transform.Position + Vector3.Up, label.Transform.Position);

        Game.Manager.PauseGame();
        Game.RunSeconds(1);
        // Half a beat of game time has passed and the paused second adds nothing, so the label is
        // half faded in.
        Assert.Equal(0.5f, group.Alpha, tolerance: 0.06f);

        Game.Manager.ResumeGame();
        // The fade out starts at an alpha of about 0.5, not 1, and so takes about half a beat: the
        // label is still there after 0.4 beats and gone after 0.65.
        label.Hide();
        Game.RunSeconds(Game.Music.TimePerBeat * 0.4);
        Assert.False(label.IsDestroyed);
        Game.RunSeconds(Game.Music.TimePerBeat * 0.25);
        Assert.True(label.IsDestroyed);
    }

    [Fact]
    public void A_kind_of_label_at_its_limit_loses_its_oldest()
    {
        var limited = new Template<Limited>(() => Kit.InWorld().With(new Limited { maxNumberOfInstances = 2 }));
        WorldspaceUIManager.Instance.uiTemplates = [.. LabelTemplates.All, limited];

        // The limit of two counts within one type. The third Limited pushes out the first Limited,
        // while the SimpleLabel stays although it is older.
        WorldspaceUI[] labels = [SimpleLabel.Open(), Limited.Open(), Limited.Open(), Limited.Open()];
        Game.RunFrames();

        Assert.Equal([false, true, false, false], labels.Select(label => label.IsDestroyed));
    }

    [Fact]
    public void Figures_wear_their_names_only_in_company()
    {
        Game.Manager.ToggleMultiplayer();
        Game.RunBeats(3);
        Assert.Equal(2, Game.VisibleTexts.Count(text => text.StartsWith("Player ", StringComparison.Ordinal)));

        Game.Manager.ToggleMultiplayer();
        Game.RunBeats(3);
        Assert.Equal(0, WorldspaceUIManager.Instance.GetNumberOfInstances<SimpleLabel>());
    }

    /// <summary>
    /// The first field says whether the texts repeat, and the others are shown one per beat. An
    /// empty field is a blank beat, hence the double space in "Yes  Go Go", and with "noloop" the
    /// last text stays. "Go" is no key and appears as it is written.
    /// </summary>
    [Theory]
    [InlineData("loop;MENU_YES;MENU_NO", "Yes No Yes No")]
    [InlineData("noloop;MENU_YES;;Go", "Yes  Go Go")]
    public void An_intro_text_turns_on_every_beat(string data, string shown)
    {
        var block = LevelBlocks.Instance!.blocks[(int)BlockType.IntroText].template.Instantiate(Game.Figure.Transform.Position);
        block.Require<IntroTextLevelObject>().SetData(data);
        // The block must show nothing before it is made active. "Saved" belongs to the saving
        // indicator and is left out of each reading.
        Assert.Empty(Game.VisibleTexts.Except(["Saved"]));
        block.Require<LevelObject>().SetActiveInScene(true);
        List<string> seen = [];

        for (int beat = 0; beat < 4; beat++, Game.RunBeats(1))
            seen.Add(string.Concat(Game.VisibleTexts.Except(["Saved"])));

        Assert.Equal(shown, string.Join(' ', seen));
        Assert.Equal(data, block.Require<IntroTextLevelObject>().GetData());
    }

    private sealed class Limited : WorldspaceUI<Limited>;
}
