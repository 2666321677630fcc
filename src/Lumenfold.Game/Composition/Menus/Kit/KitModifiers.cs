using System.Diagnostics.CodeAnalysis;

namespace Lumenfold;

/// <summary>Adjusts the elements of the <see cref="Kit"/>. Each word returns its element, so that they chain.</summary>
public static class KitModifiers
{
    extension(SceneObject element)
    {
        /// <summary>Hands out the first <typeparamref name="T"/> on the element or under it, for a field of its menu.</summary>
        public SceneObject Out<T>([NotNull] out T? component)
            where T : class
        {
            component = element.GetInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"'{element.Name}' holds no {typeof(T).Name}.");
            return element;
        }

        /// <summary>Changes the first <typeparamref name="T"/> on the element or under it.</summary>
        public SceneObject Adjust<T>(Action<T> change)
            where T : class
        {
            element.Out(out T? component);
            change(component);
            return element;
        }

        public SceneObject ShownIf(bool shown) => shown ? element : element.Inactive();

        public SceneObject Named(string name)
        {
            element.Name = name;
            return element;
        }

        public SceneObject Sized(Extent width, Extent height) =>
            element.Adjust<UIRect>(rect => (rect.Width, rect.Height) = (width, height));

        public SceneObject Wide() => element.Adjust<UIRect>(rect => rect.Width = Extent.Fill);

        public SceneObject Tall() => element.Adjust<UIRect>(rect => rect.Height = Extent.Fill);

        public SceneObject Filling() => element.Wide().Tall();

        public SceneObject Padded(Edges padding) => element.Adjust<UIRect>(rect => rect.Padding = padding);

        public SceneObject Spaced(float spacing) => element.Adjust<LayoutGroup>(group => group.Spacing = spacing);

        /// <summary>Hangs it on a point of a parent that is no row or column, and moves it from there, with y upwards.</summary>
        public SceneObject Anchored(Vector2 anchor, float x = 0, float y = 0) =>
            element.Adjust<UIRect>(rect => (rect.Anchor, rect.AnchoredPosition) = (anchor, new Vector2(x, y)));

        /// <summary>Takes it out of its parent's layout, and hangs it on a point.</summary>
        public SceneObject Floating(Vector2 anchor, float x = 0, float y = 0) =>
            element.Anchored(anchor, x, y).Adjust<UIRect>(rect => rect.Floats = true);

        /// <summary>Where a text lies in its rectangle, or where the children of a row or a column gather.</summary>
        public SceneObject Aligned(Vector2 alignment)
        {
            element.Get<Label>()?.Alignment = alignment;
            element.Get<LayoutGroup>()?.Alignment = alignment;
            return element;
        }

        /// <summary>Centres a text, or the children of a row or a column, which then keep their own widths.</summary>
        public SceneObject Centred()
        {
            element.Get<LayoutGroup>()?.Stretches = false;
            return element.Aligned(Anchors.Center);
        }

        /// <param name="focused">The colour under the focus; without one, that stays as it is.</param>
        public SceneObject Tinted(Color color, Color? focused = null) =>
            element.Adjust<Graphic>(graphic => (graphic.Color, graphic.FocusColor) = (color, focused ?? graphic.FocusColor));

        /// <summary>Gives a box, a row or a column a background.</summary>
        public SceneObject Backed(Color color, float radius = Theme.Radius) =>
            element.With(new Image { Color = color, CornerRadius = radius });

        public SceneObject Slanted(float slant = Theme.Slant) => element.Adjust<Image>(image => image.Slant = slant);

        /// <summary>Turns a canvas in the level square to the game's camera, which never turns.</summary>
        public SceneObject FacingTheCamera() => element.Rotated(Quaternion.LookingAlong(CameraRig.LineOfSight));

        public SceneObject Sounding() =>
            element.With(new PlayAudioUI { selectEventRef = Sounds.MenuSelect, submitEventRef = Sounds.MenuSubmit });

        public SceneObject OnClick(Action? action) =>
            action is null ? element : element.Adjust<Button>(button => button.Clicked.Add(action));

        public SceneObject OnToggle(Action<bool> action) => element.Adjust<Toggle>(toggle => toggle.Changed.Add(action));

        /// <summary>Makes a button open a menu.</summary>
        public SceneObject Opens<T>()
            where T : Menu<T> =>
            element.With(new OpenMenuButton { menu = MenuTemplates.All.OfType<MenuTemplate<T>>().First() });

        /// <summary>Binds a toggle, a slider or a drop-down to a stored preference.</summary>
        /// <param name="then">What to do once a change has been stored.</param>
        public SceneObject Storing(string preference, float defaultValue = 0, float divideBy = 1, Action? then = null)
        {
            var type = element.Get<Selectable>() switch
            {
                Slider => StoredPreferenceInput.InputType.Slider,
                Dropdown => StoredPreferenceInput.InputType.Dropdown,
                _ => StoredPreferenceInput.InputType.Checkbox,
            };
            var input = new StoredPreferenceInput
            {
                preferenceEntry = preference,
                defaultValue = defaultValue,
                type = type,
                divideBy = divideBy,
            };
            if (then is not null)
                input.Stored.Add(then);

            return element.With(input);
        }
    }
}
