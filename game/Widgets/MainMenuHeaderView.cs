/*
 * Shows a page's title and subtitle beside the player's two currency balances and keeps the
 * balances current. Setup sets the texts and redraws the balances; after that, the player's change
 * events lead to Refresh. The subscription lasts from OnCreate to OnDestroy.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Metagame;
using Game.Scripts.Text;

namespace Game.Scripts.Widgets;

/// <summary>The page's title and the two balances, above every page of the main menu.</summary>
internal sealed class MainMenuHeaderView : Component
{
    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the same object that OnCreate subscribed to, even
    /// if MetagamePlayer.Instance has changed by then.
    /// </summary>
    private MetagamePlayer? _watched;

    public required Label TitleLabel { get; init; }
    public required Label SubtitleLabel { get; init; }
    public required Label SoftCurrenciesLabel { get; init; }
    public required Label HardCurrenciesLabel { get; init; }
    public required Element HardCurrencyPanel { get; init; }

    public void Setup(string title, string subtitle = "")
    {
        TitleLabel.Text = title;
        SubtitleLabel.Text = subtitle;
        SubtitleLabel.Active = subtitle.Length > 0;
        Refresh();
    }

    public void Refresh()
    {
        var player = MetagamePlayer.Instance;
        SoftCurrenciesLabel.Text = NumberUtils.ConvertToHumanReadable(player.SoftCurrencies);
        HardCurrenciesLabel.Text = NumberUtils.ConvertToHumanReadable(player.HardCurrencies);
        // Checked on each refresh, so an unlock that changes no balance appears only at the next
        // Refresh.
        HardCurrencyPanel.Active = FeatureFlag.HardCurrencies.IsUnlocked();
    }

    protected override void OnCreate()
    {
        _watched = MetagamePlayer.Instance;
        _watched.OnSoftCurrencyChange += OnBalanceChanged;
        _watched.OnHardCurrencyChange += OnBalanceChanged;
    }

    protected override void OnDestroy()
    {
        _watched?.OnSoftCurrencyChange -= OnBalanceChanged;
        _watched?.OnHardCurrencyChange -= OnBalanceChanged;
    }

    /// <summary>
    /// The argument is ignored because Refresh reads both balances again.
    /// </summary>
    private void OnBalanceChanged(BigInteger balance) => Refresh();
}
