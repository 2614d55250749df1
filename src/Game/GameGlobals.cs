using Game.Frontend;
using Game.Story;

namespace Game;

/// <summary>Puts every per-class global of the game back to the value it has when the game starts; for tests and the headless playthrough, which run the game many times in one process.</summary>
public static class GameGlobals
{
    public static void Reset()
    {
        Select.I = 0;
        Select.StoryInt = 1;
        Select.MukiF = false;
        KiMain.Es = null;
        KiMain.TansakuGoF = false;
        KiMain.PageInt = 1;
        KiMain.Ido = 0;
        KiTitle.EndF = false;
        Item.ItemInt = 0;
        PlayerController.MigiF = false;
        PlayerController.HidariF = false;
        KFadeT.FadeOutF = false;
        KFadeT.FadeInF = false;
        HFadeT.FadeOutF = false;
        HFadeT.FadeInF = false;
        Sound.Instance = null;
        Sound.AudioSource = null;
        Sound.MusicInt = 0;
        Framework.FrameworkGlobals.Reset();
    }
}
