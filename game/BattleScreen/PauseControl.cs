using Corvane.Engine;

namespace Game.Scripts.BattleScreen;

/// <summary>Stops game time behind a dialog until the player resumes or leaves.</summary>
internal sealed class PauseControl(Node dialog) : Component
{
    private float _speedBeforePause = 1;

    public void Pause()
    {
        if (dialog.Active)
            return;

        _speedBeforePause = Time.Scale;
        Time.Scale = 0;
        dialog.Active = true;
    }

    public void Resume()
    {
        Time.Scale = _speedBeforePause;
        dialog.Active = false;
    }

    // The control is hidden when the battle stops, and the battle's end then owns the game's speed.
    protected override void OnDisable() => dialog.Active = false;
}
