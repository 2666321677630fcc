namespace Lumenfold.Engine.Scenes;

/// <summary>The switches of a <see cref="SceneObject"/>, in one byte.</summary>
[Flags]
internal enum ObjectSwitches : byte
{
    ActiveSelf = 1,
    ActiveInHierarchy = 2,
    Destroyed = 4,
    SurvivesSceneChange = 8,
    Root = 16,
}
