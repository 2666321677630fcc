using System.Globalization;

namespace Lumenfold.Engine.UI;

/// <summary>
/// One line of text, which takes the keyboard while it has the focus. A submit ends the edit. Its whole text can be selected,
/// as a suggestion that the first key replaces and a confirmation keeps.
/// </summary>
public sealed class InputField : Selectable, ISubmitListener, IDragListener
{
    private const double BlinkSeconds = 1;

    private string text = "";
    private int caretIndex;
    private double editedAt;
    private bool allSelected;

    /// <summary>A floating label in a parent that clips it, so that a long text can slide along with the caret.</summary>
    public required Label Label { get; init; }

    /// <summary>A floating child of the label, which hangs on its left edge.</summary>
    public required Image Caret { get; init; }

    /// <summary>A floating sibling before the label, so that it lies behind the text, which marks the selected text.</summary>
    public Image? Highlight { get; init; }

    /// <summary>In UTF-16 code units. Typing stops there; setting <see cref="Text"/> may go beyond it.</summary>
    public int MaxLength { get; init; } = 40;

    /// <summary>Raised with the text on a submit. Losing the focus in any other way ends no edit.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Setting it puts the caret at the end, and selects nothing.</summary>
    public string Text
    {
        get => text;
        set => Edit(value, value.Length);
    }

    /// <summary>Whether the whole text is selected, to be replaced by what comes next.</summary>
    public bool IsAllSelected => allSelected && text.Length > 0;

    private static bool IsGamepadInUse => Host.Input.SystemPlayer.LastActiveController is Gamepad;

    /// <summary>The length of the character before the caret, which may be several code units.</summary>
    private int Behind => caretIndex - StringInfo.ParseCombiningCharacters(text[..caretIndex]).LastOrDefault();

    private int Ahead => StringInfo.GetNextTextElementLength(text, caretIndex);

    public void OnSubmit() => EditEnded.Raise(text);

    /// <summary>Selects the whole text. Typing replaces it, a deletion clears it, and a move of the caret keeps it.</summary>
    public void SelectAll()
    {
        Edit(text, text.Length);
        allSelected = true;
    }

    /// <summary>
    /// Edits the end of the text without a keyboard; see <see cref="Spelling"/>. A selected text is spelt over, as a typed
    /// letter would replace it.
    /// </summary>
    public void Spell(MoveDirection direction)
    {
        string start = IsAllSelected ? "" : text;
        if (Spelling.Apply(start, direction) is var spelt && spelt.Length <= Math.Max(MaxLength, start.Length))
            Text = spelt;
    }

    /// <summary>A gamepad's directions spell. It leaves the field with a submit.</summary>
    public override void OnMove(MoveDirection direction)
    {
        if (IsGamepadInUse)
            Spell(direction);
        else
            base.OnMove(direction);
    }

    /// <summary>Switches the keyboard to text entry, until the field loses the focus.</summary>
    public override void OnSelect()
    {
        base.OnSelect();

        // The direction that led here may still be held, and would repeat into the text.
        if (IsGamepadInUse && !Host.Selection.FollowsPointer)
            Host.Selection.SpendInput();

        Host.Input.Keyboard.TextEntry = true;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        Host.Input.Keyboard.TextEntry = false;
    }

    public bool OnPress(Vector2 point)
    {
        OnDrag(point);
        return true;
    }

    public void OnDrag(Vector2 point)
    {
        float x = point.X - Label.Rect.Bounds.X;
        int[] gaps = [.. StringInfo.ParseCombiningCharacters(text), text.Length];
        Edit(text, gaps.MinBy(gap => MathF.Abs(WidthUpTo(gap) - x)));
    }

    protected override void OnDisable()
    {
        if (Host.Selection.Selected?.Get<InputField>() is null || IsSelected)
            Host.Input.Keyboard.TextEntry = false;
    }

    protected override void OnFrame()
    {
        if (IsSelected)
            ReadKeys(Host.Input.Keyboard);

        float caretX = WidthUpTo(caretIndex);
        float room = Label.Rect.Parent!.Size.X - Caret.Rect.Size.X;
        Label.Rect.AnchoredPosition = new Vector2(MathF.Min(0, room - caretX), 0);
        Caret.Rect.AnchoredPosition = new Vector2(caretX, 0);
        Caret.Color = Caret.Color.WithAlpha(IsSelected && (Time.Real - editedAt) % BlinkSeconds < BlinkSeconds * 0.6 ? 1 : 0);
        if (Highlight is not null)
        {
            Highlight.Object.SetActive(IsAllSelected);
            Highlight.Rect.AnchoredPosition = Label.Rect.AnchoredPosition;
            Highlight.Rect.Width = WidthUpTo(text.Length);
        }
    }

    private void ReadKeys(Keyboard keys)
    {
        if (keys.TypedText.Length > 0)
            Insert(keys.TypedText);

        if (IsAllSelected)
            ReadKeysOnSelection(keys);
        else if (keys.IsRepeating(Key.Backspace))
            Edit(text.Remove(caretIndex - Behind, Behind), caretIndex - Behind);
        else if (keys.IsRepeating(Key.Delete))
            Edit(text.Remove(caretIndex, Ahead), caretIndex);
        else if (keys.IsRepeating(Key.Left))
            Edit(text, caretIndex - Behind);
        else if (keys.IsRepeating(Key.Right))
            Edit(text, caretIndex + Ahead);
        else if (keys.WasPressed(Key.Home))
            Edit(text, 0);
        else if (keys.WasPressed(Key.End))
            Edit(text, text.Length);
    }

    /// <summary>A deletion takes the whole text; a move of the caret leaves the text as it is, at that end.</summary>
    private void ReadKeysOnSelection(Keyboard keys)
    {
        if (keys.IsRepeating(Key.Backspace) || keys.IsRepeating(Key.Delete))
            Edit("", 0);
        else if (keys.IsRepeating(Key.Left) || keys.WasPressed(Key.Home))
            Edit(text, 0);
        else if (keys.IsRepeating(Key.Right) || keys.WasPressed(Key.End))
            Edit(text, text.Length);
    }

    private void Insert(string typed)
    {
        foreach (var character in typed.EnumerateRunes())
        {
            if (System.Text.Rune.IsControl(character))
                continue;

            if (IsAllSelected)
                Edit("", 0);

            if (text.Length + character.Utf16SequenceLength <= MaxLength)
                Edit(text.Insert(caretIndex, character.ToString()), caretIndex + character.Utf16SequenceLength);
        }
    }

    private void Edit(string newText, int newCaretIndex)
    {
        (text, caretIndex, editedAt, allSelected) = (newText, newCaretIndex, Time.Real, false);
        Label.Text = text;
    }

    private float WidthUpTo(int index) => Label.Style.WidthOf(text.AsSpan(0, index));
}
