namespace Brimlatch.API.Schema;

/// <summary>A level as lists show it: without its blocks.</summary>
public class LightLevel : IDObject
{
    public string title = "";
    public string avatar = "";
    public int index;
    public string created_at = "";
    public bool saved;
    public User? creator;
    public User? original_creator;

    /// <summary>The id under which the catalogue holds the level once it is downloaded.</summary>
    public string GetLevelId() => "user-generated-" + NumberText.Write(id);
}
