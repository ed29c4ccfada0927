using Corvane.Engine.Ui;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>A whole-screen page of the main menu, active only while its tab is the selected one.</summary>
internal sealed class MenuPage : Element
{
    /// <summary>What a panel leaves free at either side of the page.</summary>
    public const float Margin = 28;

    /// <param name="coversField">Without a backdrop the battlefield shows behind the page.</param>
    public MenuPage(string id, bool coversField = true)
        : base(id)
    {
        Active = false;
        if (coversField)
            Add(Theme.Backdrop());
        Content = new Element { Place = Place.Inset(top: HeaderScene.Height, bottom: BottomBarScene.Height) };
        Add(Theme.InSafeArea(Content));
    }

    /// <summary>The room between the header's title and the bottom bar: 1080 by 1424 on a 9:16 screen.</summary>
    public Element Content { get; }
}
