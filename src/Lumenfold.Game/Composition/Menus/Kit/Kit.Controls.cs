/*
 * Builds the interactive elements of menus as trees of objects. Control supplies the plate, the
 * focus colour and the sounds; Setting puts a name in front of a value and passes both to Control,
 * and toggles, sliders, dropdowns and steppers are built on Setting. Entries, icon buttons, lists
 * and tabs put together their own surroundings. The visual parts are made here and handed to the
 * component that works them, so a part has to be both in the tree and in the component's
 * properties.
 */
namespace Lumenfold;

// What the player works. Each turns the colour of the focus as it is selected, and has its sounds.
public static partial class Kit
{
    /// <summary>
    /// The width of the value side, shared so that sliders and dropdowns line up below each other.
    /// Steppers and open dropdown lists add 60 to it.
    /// </summary>
    private const float SettingWidth = 280;

    /// <summary>Makes a row of any content into a control on a plate.</summary>
    public static SceneObject Control(Selectable control, params IEnumerable<SceneObject> content) => Row(content)
        .Sized(Extent.Fit, Extent.Fit.AtLeast(Theme.ControlHeight))
        .Padded(new Edges(20, 6))
        .With(new Image { Color = Theme.Surface, FocusColor = Theme.Focus, CornerRadius = Theme.Radius }, control)
        .Sounding();

    /// <summary>A line of a <see cref="Sidebar"/>: large capitals, and a slanted bar under the one with the focus.</summary>
    public static SceneObject Entry(string key, Action? onClick = null)
    {
        // Transparent at rest but still part of the row, so the text keeps its place whether or
        // not the mark is seen.
        var mark = Icon(Icons.Diamond, 18).Tinted(Color.Clear);
        var flicker = new ButtonTextBehaviour { hueMin = 0.66f, hueMax = 0.95f, satMin = 0.85f, intMin = 0.2f, intMax = 0.45f };
        // The plate's resting colour is the focus colour without alpha, so the slanted bar shows
        // only with the focus.
        return Row(mark, Text(key, Theme.EntryType))
            .Named(key)
            .Spaced(10)
            .Sized(Extent.Fit, 46)
            .Padded(new Edges(14, 0))
            .With(new Image { Color = Theme.Focus.WithAlpha(0), FocusColor = Theme.Focus, Slant = Theme.Slant })
            .With(new Button(), flicker)
            .Sounding()
            .OnClick(onClick);
    }

    public static SceneObject Button(string key, Action? onClick = null) =>
        Control(new Button(), Text(key)).Named(key).Aligned(Anchors.Center).OnClick(onClick);

    /// <summary>A picture to click or tap, which leaves the focus where it is.</summary>
    public static SceneObject IconButton(Sprite? sprite, Action? onClick = null, float size = 40) => Box(Icon(sprite, size / 2))
        .Sized(size, size)
        .With(new Button { TakesFocus = false }, new PlayAudioUI { submitEventRef = Sounds.MenuSlider })
        .OnClick(onClick);

    /// <param name="toggle">A toggle of a special kind, such as a <see cref="WarningToggle"/>.</param>
    public static SceneObject Toggle(string key, Toggle? toggle = null)
    {
        toggle ??= new Toggle();
        // This replaces any mark that a passed toggle already had. Pill and knob swap mint and ink
        // under the focus, which keeps them apart from each other and from a plate that has turned
        // the focus colour.
        toggle.OnMark = Pill(Theme.Mint, Theme.Ink, outline: 0)
            .WithChildren(Knob(Theme.Ink, Theme.Mint).Anchored(Anchors.Right));
        toggle.OffMark = Pill(Theme.Muted, Theme.Ink, outline: 2.5f)
            .WithChildren(Knob(Theme.Muted, Theme.Ink).Anchored(Anchors.Left));
        return Setting(toggle, key, toggle.OnMark, toggle.OffMark);

        // The padding of 6 leaves 30 - 12 = 18 of height, which the knob fills exactly.
        static SceneObject Pill(Color color, Color focused, float outline) => Box().Sized(56, 30).Padded(6)
            .With(new Image { Color = color, FocusColor = focused, Outline = outline, CornerRadius = Theme.Round });

        static SceneObject Knob(Color color, Color focused) => Shape(color, Theme.Round).Sized(18, 18).Tinted(color, focused);
    }

    /// <param name="slider">Its range and step.</param>
    /// <param name="format">How the value is written beside it, such as "{0:0}%".</param>
    public static SceneObject Slider(string key, Slider slider, string format = "{0:0}")
    {
        var track = Shape(Theme.Line, Theme.Round).Tinted(Theme.Line, Theme.Ink.WithAlpha(0.25f)).Sized(Extent.Fill, 8);
        var fill = Shape(Theme.Mint, Theme.Round).Tinted(Theme.Mint, Theme.Ink).Sized(0, 8).Floating(Anchors.Left);
        // The central pivot puts the middle of the handle, and not its left edge, on its position
        // along the track.
        var handle = Shape(Color.White, Theme.Round)
            .Sized(26, 26)
            .Floating(Anchors.Left)
            .Adjust<UIRect>(rect => rect.Pivot = Anchors.Center)
            .WithChildren(Shape(Theme.Ink, Theme.Round).Filling().Adjust<Image>(rim => rim.Outline = 3));
        // A fixed width, so the track keeps its length as the number gains or loses digits.
        var readout = Text().Sized(76, Extent.Fit).Aligned(Anchors.Right).Out(out Label value);

        (slider.Track, slider.Fill, slider.Handle) = (track.Require<UIRect>(), fill.Require<UIRect>(), handle.Require<Image>());
        slider.HighlightedColor = Theme.Coral;
        // The handler serves later changes. The direct call after it writes the value that the
        // slider came with, so the caller has to set that beforehand.
        slider.Changed.Add(Write);
        Write(slider.Value);
        return Setting(slider, key, Row(track.WithChildren(fill, handle), readout).Sized(SettingWidth, Extent.Fit))
            .With(new PlayAudioOnSliderValueChange { eventRef = Sounds.MenuSlider });

        void Write(float number) => value.Text = NumberText.Format(format, number);
    }

    public static SceneObject Dropdown(string key, params IReadOnlyList<string> optionKeys)
    {
        var caption = Text().Wide().Aligned(Anchors.Right).Tinted(Theme.Mint);
        // ListTemplate is given the method and not a finished list, so the rows are made from the
        // owner's options when it is called.
        var dropdown =
            new LocalizedDropdown { Options = optionKeys, Caption = caption.Require<Label>(), ListTemplate = OpenList };
        return Setting(dropdown, key, Row(caption, Icon(Icons.Down, 18)).Sized(SettingWidth, Extent.Fit));

        static SceneObject OpenList(Dropdown owner) => Column(owner.Options.Select(_ => Control(new Button(), Text())))
            .Spaced(4)
            .Padded(6)
            .Backed(Theme.Line)
            .Sized(SettingWidth + 60, Extent.Fit)
            .Floating(Anchors.TopRight);
    }

    /// <summary>A value between two arrows.</summary>
    public static SceneObject Stepper(string key, out Button previous, out Label value, out Button next)
    {
        // The arrows are icon buttons and take no focus, which leaves it to the Stepper on the
        // row. The out parameters hand the same buttons and label to the caller, to be wired up
        // and written to.
        var arrows = Row(
            IconButton(Icons.Left, size: 36).Out(out previous),
            Text().Wide().Aligned(Anchors.Center).Tinted(Theme.Mint).Out(out value),
            IconButton(Icons.Right, size: 36).Out(out next));
        return Setting(
            new Stepper { previous = previous, next = next }, key, arrows.Spaced(0).Sized(SettingWidth + 60, Extent.Fit));
    }

    public static SceneObject Field()
    {
        var caret = Shape(Theme.Ink).Sized(3, 32).Floating(Anchors.Left);
        var highlight = Shape(Theme.Mint).Sized(0, 38).Floating(Anchors.Left).Inactive();
        // The caret is a child of the text, so it moves along when the text is shifted.
        var text = Text(style: Theme.LeadType).Floating(Anchors.Left).WithChildren(caret);
        var field = new InputField
        {
            Label = text.Require<Label>(),
            Caret = caret.Require<Image>(),
            Highlight = highlight.Require<Image>(),
        };
        // The highlight comes before the text and so lies behind the letters. Clipping cuts off
        // text that is longer than the field.
        var window = Box(highlight, text).Sized(Extent.Fill, 48).Adjust<UIRect>(window => window.ClipsChildren = true);
        return Control(field, window);
    }

    /// <summary>A column that takes the room there is, and scrolls. Further rows go under its view's content.</summary>
    public static SceneObject List(params IEnumerable<SceneObject> rows)
    {
        const float BarWidth = 6;
        // Held at the top, so further rows extend it downwards.
        var content = Column(rows).Wide().Anchored(Anchors.Top);
        var thumb = Shape(Theme.Muted, Theme.Round).Sized(BarWidth, 0).Floating(Anchors.Top);
        // The bar is a sibling of the window and not its child, because its offset of 28 takes it
        // past the right edge, where the window would clip it.
        var bar = Box(Shape(Theme.Surface, Theme.Round).Sized(BarWidth, Extent.Fill), thumb)
            .Sized(24, Extent.Fill)
            .Floating(Anchors.Right, 28)
            .With(new ScrollBar { Thumb = thumb.Require<UIRect>() }, out var scrollBar);
        var window = Box(content).Filling().Adjust<UIRect>(rect => rect.ClipsChildren = true);
        return Box(window, bar.Inactive())
            .Filling()
            .With(new ScrollView { Content = content.Require<UIRect>(), Bar = scrollBar });
    }

    /// <summary>A bar of tabs, and under it the page of the open one.</summary>
    public static SceneObject Tabs(params IReadOnlyList<(string Key, SceneObject Page)> pages)
    {
        // Made into a list at once, because Tab creates objects: a lazy query would run again for
        // the row and give it other toggles than the tab bar holds.
        List<(Toggle Tab, SceneObject Page)> tabs = [.. pages.Select(page => (Tab(page.Key), page.Page))];
        var tabBar = new TabBar { tabs = tabs };
        var bar = Row(tabs.Select(each => each.Tab.Object)).Spaced(Theme.SmallGap).With(tabBar).Sounding();
        // Only the first page starts active. TabPages is given just the bar, whose list pairs each
        // toggle with its page.
        return Column([bar, .. pages.Select((each, index) => index == 0 ? each.Page : each.Page.Inactive())])
            .Spaced(Theme.Gap)
            .Tall()
            .With(new TabPages { bar = tabBar });

        static Toggle Tab(string key)
        {
            // The two faces fill the same box and carry the same text, so the tab keeps its size
            // whichever of them is shown.
            var tab = new Toggle
            {
                TakesFocus = false,
                OnMark = Face(key, Theme.Ink, Theme.Ink)
                    .With(new Image { Color = Theme.Paper, FocusColor = Theme.Focus, Slant = Theme.Slant }),
                OffMark =
                    Face(key, Theme.Muted, Theme.Paper).With(new Image { Color = Theme.Line, Outline = 2, Slant = Theme.Slant }),
            };
            // The box needs no variable, since attaching the toggle to it lets the caller reach it
            // through the toggle's Object.
            Box(tab.OnMark, tab.OffMark)
                .Named(key)
                .Sized(Extent.Fill, 42)
                .With(tab, new PlayAudioUI { submitEventRef = Sounds.MenuSlider });
            return tab;
        }

        static SceneObject Face(string key, Color color, Color focused) =>
            Box(Caption(key).Tinted(color, focused)).Filling().Padded(new Edges(12, 0));
    }

    /// <summary>A control with its name on the left, and its value on the right.</summary>
    public static SceneObject Setting(Selectable control, string key, params IEnumerable<SceneObject> value) =>
        Control(control, [Paragraph(key, Theme.ControlType).Wide(), .. value]).Named(key);
}
