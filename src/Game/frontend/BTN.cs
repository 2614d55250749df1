/*
 * Turns each button press into either a scene load or an address handed to the system through
 * Open. The slot buttons share ChooseSlot, which leaves by way of GameSelectReset, and the link
 * buttons read LinksConfig.Current at the moment of the press. The component holds no state of its
 * own: the chosen slot and MukiF live in Select.
 */
using Engine.Hosting;
using Game.Framework.Bridge;
using Game.Framework.Startup;

namespace Game.Frontend;

/// <summary>The buttons of the hub and the menu: story slots, moves between screens, outside links.</summary>
public sealed class BTN : Behaviour
{
    /// <summary>
    /// Unlike the other moves that clear MukiF, this one leaves the Sound instance alone.
    /// </summary>
    public void MenuBack()
    {
        Select.MukiF = false;
        Runtime.Scenes.LoadScene(SceneNames.KiMain);
    }

    public void GameSelectReset()
    {
        Select.MukiF = false;
        Sound.DeleteInstance();
        Runtime.Scenes.LoadScene(SceneNames.SelectGame);
    }

    public void Game01() => ChooseSlot(1);

    public void Game02() => ChooseSlot(2);

    public void Game03() => ChooseSlot(3);

    public void Game04() => ChooseSlot(4);

    public void Game05() => ChooseSlot(5);

    public void Game06() => ChooseSlot(6);

    public void Game07() => ChooseSlot(7);

    public void Game08() => ChooseSlot(8);

    public void Game09() => ChooseSlot(9);

    public void Game10() => ChooseSlot(10);

    public void TitleBack()
    {
        Sound.DeleteInstance();
        Runtime.Scenes.LoadScene(SceneNames.KiTitle);
    }

    /// <summary>
    /// Despite its name it loads SelectGame, not the title; it differs from GameSelectReset in
    /// leaving MukiF as it was.
    /// </summary>
    public void TitleBackNoAds()
    {
        Sound.DeleteInstance();
        Runtime.Scenes.LoadScene(SceneNames.SelectGame);
    }

    public void Menu() => Runtime.Scenes.LoadScene(SceneNames.Setting);

    public void PraivasyURL() => Open(Links.PrivacyPolicy);

    public void WRENFIELDURL() => Open(Links.AuthorPage);

    // The phone opens the store's review page; the desktop has no store app, so its web page stands in.
    public void ReviewURL() => Open(Links.StorePage(GameConsts.BUNDLE_ID));

    /// <summary>
    /// Opens a mailto address, which is empty when no support mail is configured.
    /// </summary>
    public void MyTwitterURL() => Open(FeedbackMail.Address(Links.SupportMail, TSCoreUtils.GetAppVersion(), TSCoreUtils.GetDeviceModel()));

    public void SiblingURL01() => OpenSibling(1);

    public void SiblingURL02() => OpenSibling(2);

    public void SiblingURL03() => OpenSibling(3);

    public void SiblingURL04() => OpenSibling(4);

    public void SiblingURL05() => OpenSibling(5);

    public void SiblingURL06() => OpenSibling(6);

    public void SiblingURL07() => OpenSibling(7);

    public void SiblingURL08() => OpenSibling(8);

    public void SiblingURL09() => OpenSibling(9);

    public void BGMURL() => Open(Links.MusicCredits);

    private static LinksConfig Links => LinksConfig.Current;

    private void ChooseSlot(int slot)
    {
        // Set before GameSelectReset requests the scene load, so the slot is already recorded by
        // then.
        Select.StoryInt = slot;
        GameSelectReset();
    }

    /// <summary>
    /// Buttons count from 1 and the list from 0, so SiblingURL09 reads index 8 and SiblingIds needs
    /// at least nine entries.
    /// </summary>
    private void OpenSibling(int number) => Open(Links.StorePage(Links.SiblingIds[number - 1]));

    private static void Open(string address) => TSCoreUtils.OpenURL(address);
}
