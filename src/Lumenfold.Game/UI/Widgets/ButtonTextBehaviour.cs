/*
 * Drives the label's FocusColor from the button's selection. Selecting picks a colour at once and
 * restarts the timer, and OnFrame picks another whenever the timer passes colorChangeFrequency.
 * Deselecting, submitting, enabling and disabling all end in Rest, so after a submit the flicker
 * returns only with a new selection.
 */
namespace Lumenfold;

/// <summary>Makes a button's text flicker through random colours while the button is selected.</summary>
public sealed class ButtonTextBehaviour : Component, ISelectListener, ISubmitListener
{
    public float hueMin;
    public float hueMax = 1;
    public float satMin = 1;
    public float satMax = 1;
    public float intMin = 1;
    public float intMax = 1;
    public float colorChangeFrequency = 0.2f;

    private Label? text;
    private Color? remembered;
    private bool selected;
    private float timer;

    public void OnSelect()
    {
        (selected, timer) = (true, 0);
        PickColor();
    }

    public void OnDeselect() => Rest();

    public void OnSubmit() => Rest();

    protected override void OnCreate()
    {
        text = Object.GetInChildren<Label>();
        remembered = text?.FocusColor;
        Enabled = text is not null;
    }

    protected override void OnEnable() => Rest();

    protected override void OnFrame()
    {
        // Losing interactability restores the colour but keeps the selection, so the flicker
        // resumes once the button is interactable again.
        if (!selected || !Object.Require<Selectable>().Interactable)
        {
            text?.FocusColor = remembered;
        }
        else if ((timer += Time.UnscaledDelta) > colorChangeFrequency)
        {
            // Subtracting keeps the overshoot: at 0.2, a timer of 0.23 goes on from 0.03.
            timer -= colorChangeFrequency;
            PickColor();
        }
    }

    protected override void OnDisable() => Rest();

    private void PickColor() => text?.FocusColor = Color.RandomHsv(hueMin, hueMax, satMin, satMax, intMin, intMax);

    private void Rest()
    {
        selected = false;
        text?.FocusColor = remembered;
    }
}
