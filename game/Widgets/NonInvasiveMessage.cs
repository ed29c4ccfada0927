/*
 * Plays queued messages one after another on a single popup. QueueMessage adds a message and tries
 * to start it; when a sequence completes, it clears the playing flag and tries again, so the queue
 * drains by itself.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

/// <summary>Toasts: each rises, stays for its duration and fades, one at a time.</summary>
internal sealed class NonInvasiveMessage(Element popup, Label textLabel) : Component
{
    private const float Rise = 300;

    private readonly Queue<MessageParameters> _messages = new();
    private bool _isPlaying;

    public void QueueMessage(string message, float duration, bool forceResetQueue)
    {
        // Drops only the messages still waiting; one already on screen plays to its end.
        if (forceResetQueue)
            _messages.Clear();
        _messages.Enqueue(new(message, duration));
        TryDisplayingNextMessage();
    }

    public void TryDisplayingNextMessage()
    {
        // While a toast plays, the check stops before TryDequeue, so the message stays queued.
        if (_isPlaying || !_messages.TryDequeue(out var message))
            return;

        _isPlaying = true;
        textLabel.Text = message.Text;
        var rest = popup.LocalPosition;
        popup.Position -= new Vector3(0, Rise, 0);
        // A message with a duration of 2 takes about 3 seconds: 0.3333 rising, 2 resting, 0.6666
        // fading.
        Node.Sequence()
            .Then(popup.MoveLocalTo(rest with { Y = 0 }, 0.3333f).Eased(Ease.OutCirc))
            .With(popup.FadeTo(1, 0.3f).Eased(Ease.OutCirc))
            .Pause(message.Duration)
            .Then(popup.FadeTo(0, 0.6666f).Eased(Ease.InCubic))
            .OnComplete(() =>
            {
                popup.LocalPosition = rest;
                _isPlaying = false;
                TryDisplayingNextMessage();
            });
    }

    protected override void OnCreate()
    {
        popup.Opacity = 0;
        popup.Active = true;
    }

    private readonly record struct MessageParameters(string Text, float Duration);
}
