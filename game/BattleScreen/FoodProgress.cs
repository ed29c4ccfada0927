using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Gameplay;
using Game.Scripts.Service;

namespace Game.Scripts.BattleScreen;

/// <summary>Produces the player's food and shows it coming: a bar that fills, or stripes when that would flicker.</summary>
internal sealed class FoodProgress(Element progressBar, Label foodAmount, Node stripes) : Component
{
    /// <summary>The bar's x when it is full.</summary>
    public const float BarEnd = 254;

    /// <summary>The stripes repeat after this many units.</summary>
    public const float StripePeriod = 162;

    private const float BarStart = 10;
    private const float StripeSpeed = 50;

    private float _foodPerSecond = 1;
    private float _foodTimerProgress;
    private int _shownAmount;

    public event Action? OnProduceFood;

    private bool IsStriped => _foodPerSecond >= 2;

    private float BarX
    {
        get => progressBar.AnchoredPosition.X;
        set => progressBar.AnchoredPosition = new Vector2(value, 0);
    }

    /// <summary>Food a second at the player's level, with the cards' bonus.</summary>
    public static float CurrentRate() =>
        new FoodService().GetCurrentFoodGenerationSpeed()
        * (1 + new CardBoostService().GetTotalOwnedBoost().FoodProduction);

    public void StartBattle() => _foodTimerProgress = 0;

    protected override void OnEnable()
    {
        _foodPerSecond = CurrentRate();
        stripes.Active = IsStriped;
        BarX = IsStriped ? StripePeriod : 0;
        ShowAmount(0);
    }

    protected override void OnFrame()
    {
        // At a high rate food is owed from earlier frames; a paused battle must not pay it out.
        if (!GameplayState.Instance.IsPlaying || Time.Scale == 0)
            return;

        _foodTimerProgress += Time.Delta;
        var interval = 1 / _foodPerSecond;
        var progress = _foodTimerProgress / interval;
        MoveBar(progress);

        var player = GameplayState.Instance.GetPlayerState(PlayerSide.Left);
        if (progress >= 1)
        {
            _foodTimerProgress -= interval;
            player.FoodAmount = int.CreateSaturating(player.FoodAmount + 1L);
            OnProduceFood?.Invoke();
        }

        if (player.FoodAmount != _shownAmount)
            ShowAmount(player.FoodAmount);
    }

    private void MoveBar(float progress)
    {
        if (!IsStriped)
        {
            BarX = float.Lerp(BarStart, BarEnd, progress);
            return;
        }

        var x = BarX + StripeSpeed * Time.Delta;
        BarX = x > 2 * StripePeriod ? x - StripePeriod : x;
    }

    private void ShowAmount(int food)
    {
        _shownAmount = food;
        foodAmount.Text = $"<sprite=3>{food}";
    }
}
