using System.Globalization;

namespace Game.Languages;

/// <summary>The language of a first start: Chinese for a Chinese locale, English for any other.</summary>
public static class LocaleChoice
{
    public static Language For(CultureInfo locale)
    {
        for (var culture = locale; culture.Name.Length > 0; culture = culture.Parent)
        {
            if (culture.TwoLetterISOLanguageName == "zh")
            {
                return Language.Chinese;
            }
        }

        return Language.English;
    }
}
