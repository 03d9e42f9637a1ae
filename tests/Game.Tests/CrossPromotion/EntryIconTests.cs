/*
 * Checks the two entry icons that open the promotion list, in the whole game started by
 * PromotionFixture. The floating entry shakes by rotating while its red dot is on, and the side
 * entry moves vertically instead. Both tests wait for the entry's state to arrive, then step a
 * tenth of a second to catch the movement.
 */
using CrossPromotion.UI;
using Engine.Core;

namespace Game.Tests.CrossPromotion;

public sealed class EntryIconTests
{
    [Fact]
    public async Task The_runner_shows_the_floating_entry_with_the_downloaded_icon_and_the_red_dot_wobbling()
    {
        await using var f = await PromotionFixture.StartAsync();
        var entry = f.Ui.listEntryIconButton!.GetComponent<IconEntry>()!;
        f.StepUntil(() => entry.runtimeTexture != null && entry.IsRedDotOn, "the entry's icon and red dot");

        Assert.True(entry.gameObject.activeInHierarchy);
        Assert.False(f.Ui.slideListEntryButton!.activeSelf);
        Assert.Same(entry.runtimeSprite, entry.transform.Find(IconEntry.IconImagePath)!.GetComponent<Engine.UI.Image>()!.sprite);
        Assert.True(entry.isShaking);
        f.Game.Host.StepSeconds(0.1f);
        Assert.NotEqual(0f, entry.transform.localRotation.Z);

        // The next box's adverts arrive: a fetch of the box progress anywhere turns the dot off.
        var account = f.Backend.AccountOf(f.Core.Uid);
        // With the advert count at what the box needs, the next answer no longer gives the dot a
        // reason to be on.
        account.AdTimes = f.Backend.BoxNeedAdTimes;
        await global::CrossPromotion.Network.HttpHandler.Instance.GetUserBoxInfo();
        Assert.False(entry.IsRedDotOn);
        Assert.False(entry.isShaking);
        // Stopping must also restore the upright pose, or the icon would stay tilted at whatever
        // angle it had reached.
        Assert.Equal(System.Numerics.Quaternion.Identity, entry.transform.localRotation);
    }

    [Fact]
    public async Task The_side_entry_bobs_up_and_down_instead_of_rocking()
    {
        await using var f = await PromotionFixture.StartAsync();
        f.Ui.SetCPTypeVisibility(CrossPromotionShowType.SIDEBAR, true);
        var side = f.Ui.slideListEntryButton!.GetComponent<IconEntry>()!;
        f.StepUntil(() => side.isShaking, "the side entry's wobble");
        // The resting position the entry itself remembers, against which the bob is measured.
        var start = side.iconOriginalLocalPos;

        f.Game.Host.StepSeconds(0.1f);

        Assert.True(side.transform.localPosition.Y > start.Y);
        Assert.Equal(System.Numerics.Quaternion.Identity, side.transform.localRotation);
    }
}
