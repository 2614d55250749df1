namespace Game.Compliance.Core;

/// <summary>What the compliance kit tells the game besides the login answer.</summary>
public interface IAntiAddictionCallback
{
    void onAntiAddictionResult(int resultCode, string msg);

    /// <summary>The kit wants the game to end.</summary>
    void onQuitGameProcess();
}
