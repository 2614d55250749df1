namespace Game.Compliance.Net;

/// <summary>The compliance server's answer to a login: whether the player may play, and as whom.</summary>
public sealed class LoginResponseData(string token, bool isok, int accountType, int age, int restrictType)
{
    private string _token = token;

    public bool isIsok() => isok;

    public int getAccountType() => accountType;

    public int getAge() => age;

    public int getRestrictType() => restrictType;

    public string getToken() => _token;

    public void setToken(string value) => _token = value;
}
