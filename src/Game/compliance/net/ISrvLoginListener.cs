namespace Game.Compliance.Net;

/// <summary>Told how a login ended: the player may play, or the request failed.</summary>
public interface ISrvLoginListener
{
    void onResponse(LoginResponseData data);

    void onFail(string message);
}
