namespace Game.Compliance.Net;

/// <summary>The compliance server's answer to a registration: the new token and the age it found, or the reason of a refusal.</summary>
public sealed class RegisterResponseData
{
    public bool isok { get; set; }

    public int accountType { get; set; }

    public string? token { get; set; }

    public int age { get; set; }

    public string? msg { get; set; }

    public int restrictType { get; set; }

    public int remainTime { get; set; }

    public long srvTime { get; set; }

    /// <summary>The answer said nothing of "isok": it was no answer of the server's, whatever the kit then makes of it.</summary>
    internal bool Malformed { get; init; }

    public bool isIsok() => isok;

    public int getAccountType() => accountType;

    public string? getToken() => token;

    public int getAge() => age;

    public string? getMsg() => msg;

    public int getRestrictType() => restrictType;

    public int getRemainTime() => remainTime;

    public long getSrvTime() => srvTime;

    public static RegisterResponseData createErrorData(string msg) => new() { isok = false, msg = msg };
}
