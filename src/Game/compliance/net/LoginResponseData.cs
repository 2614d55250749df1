namespace Game.Compliance.Net;

/// <summary>The compliance server's answer to a login: whether the player may play, and as whom.</summary>
public sealed class LoginResponseData(string token, bool isok, int accountType, int age, int restrictType)
{
    private string _token = token;

    public bool isok { get; set; } = isok;

    public int accountType { get; set; } = accountType;

    public int age { get; set; } = age;

    public int restrictType { get; set; } = restrictType;

    public int remainTime { get; set; }

    /// <summary>The server's present time, seconds since 1970-01-01 UTC.</summary>
    public long srvTime { get; set; }

    public bool isIsok() => isok;

    public int getAccountType() => accountType;

    public int getAge() => age;

    public int getRestrictType() => restrictType;

    public int getRemainTime() => remainTime;

    public long getSrvTime() => srvTime;

    public string getToken() => _token;

    public void setToken(string value) => _token = value;
}
