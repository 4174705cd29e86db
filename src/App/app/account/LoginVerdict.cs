namespace App.Main.Account;

/// <summary>What the service said to a login.</summary>
public enum LoginVerdict
{
    /// <summary>A whole login record.</summary>
    Accepted,
    /// <summary>The credentials were refused: "400 Bad Request", or an answer whose field 0 is "0".</summary>
    Refused,
    /// <summary>No word from the service: a transport failure, another error status or a page without the answer.</summary>
    Unreachable,
    /// <summary>An answer that is neither a record nor a refusal (too short, too few fields, a field 0 that is no number).</summary>
    Unreadable,
}
