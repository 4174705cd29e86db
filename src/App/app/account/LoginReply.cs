using App.Main.Service;

namespace App.Main.Account;

/// <summary>
/// A login exchange read once: its verdict and, when accepted, the record. Every screen that
/// logs in (the login panel, the saved-login restore, the older login screen and the wizard's
/// login after registering) takes its refusal from here.
/// </summary>
public sealed class LoginReply
{
    private LoginReply(LoginVerdict verdict, LoginRecord? record)
    {
        Verdict = verdict;
        Record = record;
    }

    public LoginVerdict Verdict { get; }

    /// <summary>The record of an accepted login; null for every other verdict.</summary>
    public LoginRecord? Record { get; }

    /// <summary>Reads a completed <c>login</c> exchange.</summary>
    public static LoginReply Of(ServiceExchange login)
    {
        if (login.Failed)
            return new(login.IsBadRequest ? LoginVerdict.Refused : LoginVerdict.Unreachable, null);
        return Of(login.Answer);
    }

    /// <summary>Reads a login answer: field 0 "0" is a refusal whatever follows it.</summary>
    public static LoginReply Of(string answer)
    {
        if (LoginRecord.Field(answer, 0) == "0") return new(LoginVerdict.Refused, null);
        return LoginRecord.Parse(answer) is { } record
            ? new(LoginVerdict.Accepted, record)
            : new(LoginVerdict.Unreadable, null);
    }
}
