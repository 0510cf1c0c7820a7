namespace Quellix.Sandbox.Accounts;

/// <summary>An account's second factor and the outside accounts linked to it.</summary>
public sealed class SecuritySettings
{
    /// <summary>Empty while two-factor login is off.</summary>
    public string PhoneNumber { get; set; } = "";

    public List<int> ExternalAccountTypes { get; init; } = [];
}
