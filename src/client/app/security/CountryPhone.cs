namespace Quellix.App;

/// <summary>A country's calling prefix, as it is shown and sent.</summary>
public sealed record CountryPhone(string Prefix, string Iso, string Name);
