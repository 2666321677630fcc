namespace Lumenfold;

// Whose figure it is, and how that shows.
public sealed partial class PlayerBehavior
{
    /// <summary>Raised at the end of every <see cref="Setup"/>.</summary>
    public static readonly Signal<PlayerBehavior> OnPlayerAdded = new();

    public static readonly Signal<PlayerBehavior> OnPlayerRemoved = new();

    public required Material soloMaterial;
    public required IReadOnlyList<Material> multiplayerMaterials;
    public bool showMultiplayerLabel;

    private Material? m_playerMaterial;
    private SimpleLabel? playerLabelInstance;

    /// <summary>The input player that the figure serves.</summary>
    public int PlayerId { get; private set; }

    /// <summary>The figure's colour. Setting it repaints everything that wore the last one, and leaves the face alone.</summary>
    public Material Material
    {
        get => m_playerMaterial ?? soloMaterial;
        set
        {
            foreach (var renderer in Object.GetAllInChildren<Renderer>(includeInactive: true))
            {
                if (renderer.Material == Material)
                    renderer.Material = value;
            }

            m_playerMaterial = value;
        }
    }

    /// <summary>The players' colours in order, as the base palette paints them.</summary>
    public Color[] GetMultiplayerColors =>
    [
        .. multiplayerMaterials.Select(material =>
            material.PaletteEntry is { } entry && PaletteBehaviour.Instance.basePalette is { } palette
                ? palette[(PaletteColor)entry]
                : material.Color),
    ];

    /// <summary>Called for every figure whenever one joins or leaves.</summary>
    public void Setup(int playerId)
    {
        Object.Name = "Player_" + NumberText.Write(playerId);
        PlayerId = playerId;
        playerInputs.ForEach(source => source.PlayerId = playerId);

        bool multiplayer = GameManager.Instance.CurrentPlayerCount > 1;
        Material = multiplayer ? multiplayerMaterials[playerId % multiplayerMaterials.Count] : soloMaterial;
        HideLabel();
        if (WantsLabel)
            ShowLabel();

        OnPlayerAdded.Raise(this);
    }

    /// <summary>
    /// While a level is edited, every figure waits on its start, where the names would pile up over one figure and across
    /// the editor's panels. The play-test shows them again.
    /// </summary>
    private bool WantsLabel =>
        showMultiplayerLabel && GameManager.Instance is { CurrentPlayerCount: > 1, CurrentState: not GameManager.GameState.editing };

    private void HandleGameStateChangeForLabel(GameManager.GameState previous, GameManager.GameState state)
    {
        if (WantsLabel == (playerLabelInstance.IfAlive() is not null))
            return;

        HideLabel();
        if (WantsLabel)
            ShowLabel();
    }

    private void ShowLabel()
    {
        string text = "Player " + NumberText.Write(PlayerId);
        if (Host.Input.Players.ElementAtOrDefault(PlayerId)?.LastActiveController is { } controller)
            text += " | " + controller.Name;

        playerLabelInstance = SimpleLabel.Show(Object.Get<TwitchController>()?.Username ?? text, Transform, Vector3.Up);
    }

    private void HideLabel()
    {
        playerLabelInstance.IfAlive()?.Hide();
        playerLabelInstance = null;
    }
}
