namespace Corvane.Engine.Tweening;

internal sealed class TweenRunner(GameTime time, EngineConsole console)
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void KillAll(Node owner)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Owner == owner && !_tweens[i].IsInSequence)
                _tweens[i].Kill();
        }
    }

    public void Advance()
    {
        // Ended tweens are dropped a frame late, so one whose owner has gone is still told and wakes its awaiter.
        _tweens.RemoveAll(static tween => tween.IsInSequence || tween.HasEnded);

        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                tween.Advance(tween.IsUnscaled ? time.UnscaledDelta : time.Delta);
            }
            catch (Exception error)
            {
                console.Exception(error);
                tween.Kill();
            }
        }
    }
}
