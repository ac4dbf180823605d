/*
 * Checks that a LoginId keeps its value out of its text forms, and that its hash depends on the
 * value alone and stays fixed.
 */
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class LoginIdTests
{
    [Fact]
    public void A_login_id_shows_in_no_text_and_its_hash_still_tells_devices_apart()
    {
        var id = new LoginId("hunter2");

        // One string joins the plain text, both JSON forms and the hash, so a leak in any of them
        // fails here.
        Assert.DoesNotContain("hunter2", $"{id} {id.ToJson()} {id.ToJsonWithType()} {id.Hash()}");
        // Two separate instances with equal values must agree, so nothing random or tied to the
        // instance may enter the hash.
        Assert.Equal(new LoginId("hunter2").Hash(), id.Hash());
        Assert.NotEqual(new LoginId("hunter3").Hash(), id.Hash());
    }

    // Devices are told apart by this hash in what they report, so it may never change.
    [Theory]
    [InlineData("device", "da0e4a777d45806e49174f47cde8486b83893918cc08e99b6a2fc9d4e0e3d1f9")]
    [InlineData("pilote-é-ß", "20864098eb0156fd9700bd15d2b470fcd8d03fad583b0cb62a10175069fd7235")]
    [InlineData("xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx",
        "a9d6b2bf7e29c3346eec698285b45ec3750b3e5cd3ac8b2aeae9c946dfedfd0c")]
    public void A_login_id_always_has_the_same_hash(string value, string hash) => Assert.Equal(hash, new LoginId(value).Hash());
}
