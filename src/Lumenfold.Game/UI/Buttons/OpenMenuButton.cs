/*
 * A click, which GenericButton passes to Action, opens the assigned menu template.
 */
namespace Lumenfold;

public sealed class OpenMenuButton : GenericButton
{
    public required MenuTemplate menu;

    public override void Action() => menu.OpenFromInstance();
}
