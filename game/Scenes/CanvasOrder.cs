namespace Game.Scripts.Scenes;

/// <summary>What covers what, from back to front.</summary>
internal static class CanvasOrder
{
    public const int Battle = 0;
    public const int Menu = 10;
    public const int Dialogs = 20;
    public const int Loading = 30;
    public const int NewVersion = 40;
    public const int Overlay = 50;

    /// <summary>What a phone would draw over the game: ads, banners, system dialogs.</summary>
    public const int System = 60;
}
