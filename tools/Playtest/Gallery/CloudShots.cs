/*
 * Brings two panels up for their shots after a login alone, with no game entered; the first also
 * taps its assist button.
 */
using Cloudpeak.Player;

namespace Cloudpeak.Playtest.Gallery;

static class CloudShots
{
    [Shot]
    static void YunCunDangPanel(Driver game)
    {
        game.Login();
        Ui.Open<YunCunDangPanel>();
        game.Wait(1);
        game.Tap("btn_assist");
    }

    [Shot]
    static void DownloadArchivePanel(Driver game)
    {
        game.Login();
        Ui.Open<DownloadArchivePanel>();
    }
}
