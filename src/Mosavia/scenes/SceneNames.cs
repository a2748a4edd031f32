/*
 * Gives the menu and puzzle scenes one shared spelling of their names.
 */
namespace Mosavia.Scenes;

public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string Game = "Game";
}
