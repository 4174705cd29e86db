namespace App.Main.Account;

/// <summary>One registered book of a login record: "#&lt;id&gt;|&lt;name&gt;".</summary>
public sealed record BookEntry(string Id, string Name);
