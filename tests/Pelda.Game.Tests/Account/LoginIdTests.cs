using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class LoginIdTests
{
    [Fact]
    public void A_login_id_shows_in_no_text_and_its_hash_still_tells_devices_apart()
    {
        var id = new LoginId("hunter2");

        Assert.DoesNotContain("hunter2", $"{id} {id.ToJson()} {id.ToJsonWithType()} {id.Hash()}");
        Assert.Equal(new LoginId("hunter2").Hash(), id.Hash());
        Assert.NotEqual(new LoginId("hunter3").Hash(), id.Hash());
    }
}
