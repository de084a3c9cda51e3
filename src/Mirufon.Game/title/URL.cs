/*
 * Handles the title screen's button clicks that show or hide the settings and credits panels or
 * open an outside page. The link handlers differ only in the LinkTable entry they pass to Open,
 * and a panel left unset makes its handlers do nothing.
 */
using Mirufon.Engine;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Title;

/// <summary>The settings and credits panels and every outside link behind their buttons.</summary>
public sealed class URL : Component
{
    public GameObject? settingPanel;
    public GameObject? creditPanel;

    public void openSettingPanel() => settingPanel?.SetActive(true);

    public void returnSettingPanel() => settingPanel?.SetActive(false);

    public void openCredit() => creditPanel?.SetActive(true);

    public void returnCreditPanel() => creditPanel?.SetActive(false);

    public void onClick() => Open(LinkTable.TwitterAccount);

    public void onLineClick() => Open(LinkTable.LineAccount);

    public void onMyWebSiteClick() => Open(LinkTable.WebSite);

    public void onClickPob() => Open(LinkTable.WebSite);

    public void onClickDovra() => Open(LinkTable.DovraStore);

    public void onClickKestel() => Open(LinkTable.KestelStore);

    public void onClickRul() => Open(LinkTable.PersonalSite);

    public void onTwitterClear() => Open(LinkTable.ShareAddress);

    /// <summary>
    /// Asks the host's opener service at each click; where none is registered, the click has no
    /// effect.
    /// </summary>
    private void Open(string address) => Runtime.Services.Get<IUrlOpener>()?.OpenURL(address);
}
