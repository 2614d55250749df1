namespace Game.Compliance.Net;

/// <summary>Told how a request ended: the server's answer, or a failure text.</summary>
public interface ISrvCheckPayListener
{
    void onResponse(PayLimitResponseData data);

    void onFail(string message);
}
