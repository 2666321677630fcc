/*
 * Keeps the tag strings in one place as compile-time constants.
 */
namespace Lumenfold;

public static class Tags
{
    public const string Deadly = "Deadly";
    public const string Jump = "Jump";
    public const string Exit = "Exit";
    public const string Player = "Player";
}
