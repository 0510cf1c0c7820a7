using System.Globalization;

namespace Quellix.App;

/// <summary>Knows whom notifications would be addressed to. The desktop has no such service, so nothing is sent.</summary>
public sealed class OneSignalMng : Component
{
    public static OneSignalMng Instance => Sole<OneSignalMng>();

    public bool IsInit { get; private set; }

    /// <summary>Outlasts a logout: the next player's sign-in replaces it.</summary>
    public string? ExternalUserID { get; private set; }

    public void LoadOneSignal() => ExternalUserID = PlayerMng.Instance.Player.ID.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable() => IsInit = true;
}
