using System.Numerics;
using Corvane.Engine;

namespace Vellmar.Platform.Account;

/// <summary>Gives the debug login its looks; the platform itself knows no graphics.</summary>
public interface IDebugLoginView
{
    /// <summary>Builds a dialog under the popup's object, over everything else, and binds it to the popup.</summary>
    void Build(DummyProviderLoginPopup popup);
}

/// <summary>The debug login's form. It answers once: closed in any way but by logging in, it cancels.</summary>
public sealed class DummyProviderLoginPopup : Component
{
    public const string Hint =
        "You can create any dummy ID that you can remember afterwards. The token isn't currently used.";

    private string _providerName = "";
    private (Action<string, string>? Confirm, Action? Cancel) _actions;

    internal DummyProviderLoginPopup() { }

    public string Title => $"Login into {_providerName}";
    public string Id { get; set; } = "";
    public string Token { get; set; } = "";

    /// <summary>In a space whose y axis points down.</summary>
    public static Vector2 GetTopLeft(Vector2 center, Vector2 size) => center - size / 2;

    public void LogIn() => TakeActions().Confirm?.Invoke(Id, Token);

    public void Cancel() => TakeActions().Cancel?.Invoke();

    internal void Setup(string providerName, Action<string, string>? confirmAction, Action? cancelAction)
    {
        _providerName = providerName;
        _actions = (confirmAction, cancelAction);
    }

    protected override void OnStart()
    {
        if (Host.Seams.Find<IDebugLoginView>() is { } view)
            view.Build(this);
        else
            Cancel();
    }

    protected override void OnDestroy() => Cancel();

    private (Action<string, string>? Confirm, Action? Cancel) TakeActions()
    {
        var actions = _actions;
        _actions = default;
        return actions;
    }
}
