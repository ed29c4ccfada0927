using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;

namespace Game.Scripts.Widgets;

/// <summary>
/// A titled panel over a dimmed screen, as tall as the column of its content. It starts hidden and pops in whenever it
/// becomes active, also while game time stands still. Its cross is "close" below the dialog's own id.
/// </summary>
internal sealed class Dialog : Element
{
    public const float Width = 900;

    /// <summary>What the content has between the panel's margins.</summary>
    public const float ContentWidth = Width - 2 * Margin;

    private const float Margin = 56;

    public Dialog(string id, string title, IReadOnlyList<Node> content)
        : base(id)
    {
        Active = false;
        Title = Theme.Heading(title, 68, "title");
        Add(Theme.Dim().With(new Button(OnDimTapped)));
        Panel = Add(
            new Box(Theme.PanelStyle)
            {
                Place = Place.Centre(Width, 0),
                Fit = Fit.Height,
                Layout = new Column(36) { Padding = new(Margin, 120, Margin, 68) },
                Children = content,
            }
        );
        Banner = Panel.Add(Theme.Banner(Title, Tone.Blue));
        var cross = Theme.IconButton("close", "close", Dismiss, Tone.Red, size: 104);
        cross.Custom.OnClickSfxClip = null;
        Panel.Add(
            new Element
            {
                Place = Place.TopRight(0, 0, -34, -16),
                IgnoresLayout = true,
                Children = [cross],
            }
        );
        Attach(new PopIn(this));
    }

    /// <summary>The player closed it with its cross or by tapping beside it. It is hidden by then.</summary>
    public event Action? Dismissed;

    public Label Title { get; }
    public Box Banner { get; }
    public Box Panel { get; }

    /// <summary>Switch it off where the dialog may open under a finger that is still tapping.</summary>
    public bool ClosesOnTapOutside { get; set; } = true;

    public void Open()
    {
        if (!Active)
            AudioPlayerController.Instance?.PlayOpenUiSfx();
        Active = true;
    }

    public void Close()
    {
        if (Active)
            AudioPlayerController.Instance?.PlayCloseUiSfx();
        Active = false;
    }

    private void OnDimTapped()
    {
        if (ClosesOnTapOutside)
            Dismiss();
    }

    private void Dismiss()
    {
        Close();
        Dismissed?.Invoke();
    }

    private sealed class PopIn(Dialog dialog) : Component
    {
        private Tween? _playing;

        protected override void OnEnable()
        {
            _playing?.Kill();
            dialog.Opacity = 0.3f;
            dialog.Panel.LocalScale = new Vector3(0.75f);
            _playing = dialog
                .Sequence()
                .Then(dialog.Panel.ScaleTo(1, 0.26f).Eased(Ease.OutBack))
                .With(dialog.FadeTo(1, 0.12f))
                .Unscaled();
        }
    }
}
