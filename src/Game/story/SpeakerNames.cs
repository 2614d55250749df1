namespace Game.Story;

/// <summary>The names the speaker plates and the history show for the script's speakers.</summary>
public static class SpeakerNames
{
    public const string Kiriha = "桐羽";
    public const string Mataro = "又太郎";
    public const string Yukimaru = "雪丸";

    /// <summary>The shown name of a row's <c>Serif</c>; empty for narration and any other value.</summary>
    public static string For(string serif) => serif switch
    {
        RowPresenter.Kiriha => Kiriha,
        RowPresenter.Mataro => Mataro,
        RowPresenter.Yukimaru => Yukimaru,
        _ => string.Empty,
    };
}
