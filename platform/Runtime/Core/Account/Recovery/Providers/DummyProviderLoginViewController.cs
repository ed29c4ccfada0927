using Corvane.Engine;

namespace Vellmar.Platform.Account;

/// <summary>Owns the popup of one debug login.</summary>
internal sealed class DummyProviderLoginViewController
{
    private DummyProviderLoginPopup? _view;

    private DummyProviderLoginPopup View => _view ??= LoadView();

    public void Present() => View.Node.Active = true;

    public void Setup(string providerName, Action<string, string>? confirmAction, Action? cancelAction) =>
        View.Setup(providerName, confirmAction, cancelAction);

    public void Dismiss()
    {
        _view?.Node.Destroy();
        _view = null;
    }

    private static DummyProviderLoginPopup LoadView() =>
        Host
            .Current.Scene.Add(new Node(nameof(DummyProviderLoginPopup)) { Active = false })
            .Attach(new DummyProviderLoginPopup());
}
