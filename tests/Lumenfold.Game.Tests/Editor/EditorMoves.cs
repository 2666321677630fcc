/*
 * Drives a running game through its level editor by key taps and menu choices, and reads the
 * outcome back for tests to assert on. Editing starts a game and waits until the editor is there;
 * the extension members then work on that one TestGame. Larger moves are built from smaller ones:
 * Place and Drag go through MoveTo, which goes through Tap. The cursor, the chosen block and the
 * open menus live in the game, so a call starts from where the last one left them.
 */
namespace Lumenfold.Game.Tests;

/// <summary>Works the editor with the keyboard, as a player does. Cells are the level's own: the start is the origin.</summary>
internal static class EditorMoves
{
    /// <summary>
    /// A path along X needs ground on cells 1 to 11 and takes 12 steps to walk.
    /// </summary>
    public const int ExitDistance = 12;

    /// <summary>The game with the editor open on a new level.</summary>
    public static TestGame Editing(TempFolder? folder = null)
    {
        var game = TestGame.AtTitle(folder);
        game.Choose("Level editor");
        game.RunUntilEditing();
        return game;
    }

    /// <summary>
    /// Sorted, so two sets of blocks compare equal whatever order they come in.
    /// </summary>
    public static List<string> Describe(IEnumerable<LevelData.SerializedLevelObject> blocks) =>
        [.. blocks.Select(block => $"{block.Type} {block.timeline}/{block.frame} at {block.Cell} '{block.data}'").Order()];

    extension(TestGame game)
    {
        public RuntimeLevelEditor Editor => game.Manager.LevelEditorRef!;

        /// <summary>What stands in the scene, read from the blocks themselves and not by way of the level writer.</summary>
        public List<string> Blocks => Describe(game.Level.GetAllObjectsOfLevel()
            .Where(block => block.Type != (int)BlockType.EmptyFrame)
            .Select(block => new LevelData.SerializedLevelObject(
                block.Type,
                block.TimelineId,
                block.FrameId,
                block.Transform.Position - game.Level.Transform.Position,
                block.Object.Get<CollectablePickup>()?.GetData() ?? "")));

        public Type[] OpenMenus => [.. MenuManager.Instance.Menus.Select(menu => menu.GetType())];

        // Timeline 0 asks the level without naming a timeline, and the frame is then ignored. Null
        // means that no block was found.
        public BlockType? TypeAt(int x, int y, int z, int timeline = 0, int frame = 0) => (BlockType?)(timeline == 0
            ? game.Level.GetObjectAtPosition(new Vector3(x, y, z))
            : game.Level.GetObjectAtPositionOnTimeline(new Vector3(x, y, z), timeline, frame))?.Type;

        public void RunUntilEditing()
        {
            game.RunUntil(() => game.Manager is { IsEditing: true, LevelEditorRef: not null });
            game.RunUntilSettled();
        }

        /// <summary>Taps each key, with the frame of its release.</summary>
        public void Tap(params Key[] keys)
        {
            foreach (var key in keys)
            {
                game.Press(key);
                game.RunFrames();
            }
        }

        public void TapWithShift(Key key)
        {
            // Shift stays down over the whole tap, including the frame of the key's release.
            game.Headless.Input.Hold(Key.Shift);
            game.Tap(key);
            game.Headless.Input.Release(Key.Shift);
            game.RunFrames();
        }

        public void MoveTo(int x, int y, int z)
        {
            // Measured once, before the first leg. From (2, 1, 0) to (4, 2, -1) the way is (2, 1,
            // -1): Right twice, R once, Down once. A leg of zero taps nothing.
            var way = new Vector3(x, y, z) - game.Editor.CursorCell;
            (float, Key, Key)[] legs = [(way.X, Key.Left, Key.Right), (way.Y, Key.F, Key.R), (way.Z, Key.Down, Key.Up)];
            foreach (var (steps, back, on) in legs)
                game.Tap([.. Enumerable.Repeat(steps < 0 ? back : on, (int)MathF.Abs(steps))]);

            // Fails here if the cursor stopped short, for example at the edge of its volume.
            Assert.Equal(new Vector3(x, y, z), game.Editor.CursorCell);
        }

        /// <summary>Holds a tool's key from the cursor's cell to another.</summary>
        public void Drag(Key tool, int x, int y, int z)
        {
            game.Headless.Input.Hold(tool);
            // Lets the editor see the key go down while the cursor is still in the drag's first
            // cell.
            game.RunFrames();
            game.MoveTo(x, y, z);
            game.Headless.Input.Release(tool);
            game.RunFrames();
        }

        public void Place(BlockType type, int x, int y, int z)
        {
            // Having no chosen block counts as a mismatch too, so E is tapped then as well.
            for (int tries = 0; game.Editor.CurrentObjectToPlace?.Type != (int)type && tries < 20; tries++)
                game.Tap(Key.E);

            game.MoveTo(x, y, z);
            game.Tap(Key.Space);
        }

        /// <summary>Lays ground from the start to the exit of a new level.</summary>
        public void BuildPath()
        {
            game.MoveTo(1, 0, 0);
            game.Drag(Key.Space, ExitDistance - 1, 0, 0);
        }

        public void PickLength(int beats)
        {
            game.Tap(Key.Tab);
            game.Choose("Length");
            game.Choose(NumberText.Write(beats));
            game.Back();
        }

        public void PlayTestToExit(Key direction = Key.Right)
        {
            game.Tap(Key.P);
            Assert.True(game.Manager.IsPlaying);
            Assert.Equal(Vector3.Up, game.FigureCell);
            game.RunToNextBeat();
            game.Step([.. Enumerable.Repeat(direction, ExitDistance)]);
            // The game goes back to the editor by itself after the last step, so no key is pressed
            // for it.
            game.RunUntilEditing();
        }

        public void ChooseInEditorMenu(string entry)
        {
            game.Back();
            game.Choose(entry);
        }

        public void SaveAs(string name)
        {
            game.ChooseInEditorMenu("Save");
            // One backspace for each character of the present name, so that the new name replaces
            // it and is not added to it.
            game.Tap([.. Enumerable.Repeat(Key.Backspace, game.Editor.LevelData.name.Length)]);
            game.Headless.Input.Type(name);
            game.RunFrames(2);
            game.Tap(Key.Enter, Key.Enter);
        }

        public void StartNewLevel()
        {
            game.ChooseInEditorMenu("New level");
            game.Choose("Yes");
            game.RunUntilEditing();
        }

        public void Load(string name)
        {
            game.ChooseInEditorMenu("Load");
            game.Choose(name);
            game.RunUntilEditing();
        }

        public void QuitEditor()
        {
            game.ChooseInEditorMenu("Quit to title");
            // No editor is left to wait for, so it is enough that the game settles.
            game.RunUntilSettled();
        }

        public void PlayOwnLevels()
        {
            game.Choose("MENU_EXTRAS");
            game.Choose("MENU_OWN_LEVELS");
            game.RunUntilSettled();
        }
    }
}
