namespace Lumenfold;

/// <summary>A part of the editor's display. What it listens to, it stops hearing when the display closes.</summary>
public abstract class LevelEditorUIElement : Component
{
    public RuntimeLevelEditor? LevelEditorRef { get; private set; }

    /// <summary>The label on the element's own object.</summary>
    protected Label textComponent => Object.Require<Label>();

    public virtual void SetLevelEditorRef(RuntimeLevelEditor levelEditor) => LevelEditorRef = levelEditor;

    /// <summary>Shows the text of a localisation key.</summary>
    protected void ShowKey(string key) => Object.Require<LocalizedText>().Key = key;
}
