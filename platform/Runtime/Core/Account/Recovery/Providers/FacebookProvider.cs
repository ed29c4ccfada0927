using Corvane.Engine;
using Vellmar.Platform.Analytics;

namespace Vellmar.Platform.Account;

internal sealed class FacebookProvider : LoginProvider
{
    private static readonly string[] DefaultPermissions = ["public_profile", "email", "user_friends"];

    private readonly ISocialLoginSdk _sdk = Host.Current.Seams.Get<ISocialLoginSdk>();
    private readonly IPlatformLogger _logger;
    private readonly IReadOnlyList<string> _permissions;
    private IAnalytics? _analytics;
    private bool _consentCameEarly;

    public FacebookProvider(
        IPlatformLogger logger,
        IAnalytics? analytics = null,
        IReadOnlyList<string>? permissions = null
    )
        : base(ProviderType.Facebook)
    {
        _logger = logger;
        _analytics = analytics;
        _permissions = permissions ?? DefaultPermissions;
        if (_sdk.IsInitialized)
            InitCallback();
        else
            _sdk.Initialize(InitCallback);
    }

    public void InitCallback()
    {
        _sdk.ReportActivation();
        // The early value is not kept: a new listener is told the present one.
        if (_consentCameEarly)
            _analytics?.AddTrackingConsentListener(PassOnConsent);
    }

    public override void SetupAnalytics(IAnalytics analytics)
    {
        _analytics = analytics;
        analytics.AddTrackingConsentListener(PassOnConsent);
    }

    public override void Login(Action<PlayerInfoFromProvider>? success, Action<string>? failure)
    {
        if (_sdk is { IsLoggedIn: true, CurrentToken: { } current })
        {
            HeldLogin ??= new PlayerInfo(current);
            success?.Invoke(HeldLogin);
            return;
        }

        IsWaiting = true;
        _sdk.LogIn(
            _permissions,
            result =>
            {
                IsWaiting = false;
                if (FindFailure(result) is { } message)
                {
                    failure?.Invoke(message);
                    return;
                }
                _logger.LogDebug("FacebookProvider: Successfully logged to Facebook");
                HeldLogin = new PlayerInfo(result!.Token!);
                success?.Invoke(HeldLogin);
            }
        );
    }

    public override bool Logout()
    {
        _sdk.LogOut();
        return true;
    }

    public override bool IsLogged() => _sdk.IsLoggedIn;

    private void PassOnConsent(bool allowed)
    {
        if (_sdk.IsInitialized)
            _sdk.AllowAdvertiserTracking(allowed);
        else
            _consentCameEarly = true;
    }

    private string? FindFailure(SocialLoginResult? result)
    {
        if (result is null)
            return Failed(
                "ILoginResult was null",
                "FacebookProvider: Failed to login on Facebook. Error message: ILoginResult was null."
            );
        if (!string.IsNullOrEmpty(result.Error))
            return Failed(
                result.Error,
                $"FacebookProvider: Failed to login on Facebook. Error message: {result.Error}"
            );
        if (result.IsCancelled || string.IsNullOrEmpty(result.RawResult))
        {
            _logger.LogDebug("Login process was cancelled");
            return "Cancelled";
        }
        if (result.Token is null)
            return Failed(
                "AccessToken was null",
                "FacebookProvider: Failed to login on Facebook: Error message: AccessToken was null."
            );
        return _sdk.IsLoggedIn
            ? null
            : Failed(
                "No user is logged in",
                "FacebookProvider: Failed to login on Facebook. Error message: No user is logged in."
            );

        string Failed(string message, string logLine)
        {
            _logger.LogError(logLine);
            return message;
        }
    }

    internal sealed class PlayerInfo(SocialAccessToken token) : PlayerInfoFromProvider(token.UserId, token.Text)
    {
        public SocialAccessToken UserInfo { get; } = token;
    }
}
