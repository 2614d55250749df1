namespace Game.Compliance.Ui;

/// <summary>How the real-name dialog may be left.</summary>
public enum e_DialogStrictType
{
    ForceRealName = 0,
    Cancelable = 1,
    NotCancelable = 2,
    ByApi = 3,
}
