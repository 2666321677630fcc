/*
 * Picks one of two localisation keys at each change of timeline: 0 is static, and any other number
 * is dynamic.
 */
namespace Lumenfold;

public sealed class LevelEditorUICurrentTimeline : LevelEditorUIElement
{
    public string staticLocaId = "static";
    public string dynamicLocaId = "dynamic";

    public override void SetLevelEditorRef(RuntimeLevelEditor levelEditor)
    {
        base.SetLevelEditorRef(levelEditor);
        Listen(levelEditor.OnSelectedTimelineChanged, timeline => ShowKey(timeline == 0 ? staticLocaId : dynamicLocaId));
    }
}
