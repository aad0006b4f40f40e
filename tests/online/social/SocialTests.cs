using Nexo;
using ZarnLibs.Social;
using ZarnShooter.StandIns;

namespace ZarnShooter.Online.Tests;

public sealed class SocialTests : IDisposable
{
    private readonly OnlineGame game = new();
    private readonly FacebookLoginStandIn facebook = new();
    private readonly SocialSystem social = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Both_providers_sign_in_and_out_and_the_first_of_a_name_stays()
    {
        AddAdapters(withSdks: true);
        var latecomer = new SceneObject("Late").Add<GoogleSocialService>();
        game.Until(() => facebook.IsInitialized);
        // The SDK is ready, but Setup has not run yet, so the sign-in has to fail.
        Assert.False(Login("Facebook").success);
        social.Setup();

        var byFacebook = Assert.IsType<FacebookLoginResult>(Login("Facebook"));
        Assert.Equal((true, facebook.AccessToken), (byFacebook.success, byFacebook.accessToken));
        Assert.Equal(["public_profile", "email"], byFacebook.fbLoginResult!.GrantedPermissions);
        // With Facebook alone signed in, the question without a name is still answered with false;
        // it turns true after the Google sign-in below.
        Assert.Equal((true, false), (social.IsLoggedIn("Facebook"), social.IsLoggedIn()));

        var byGoogle = Assert.IsType<GoogleLoginResult>(Login("GooglePlay"));
        Assert.True(byGoogle is { success: true, authCode.Length: > 0, tokenId.Length: > 0 });
        Assert.Equal((true, true, false), (social.IsLoggedIn(), social.IsLoggedIn("GooglePlay"), latecomer.IsLoggedIn));

        // Neither of these two services did the sign-in, yet logging out through them must end it
        // for the registered ones too.
        latecomer.Logout();
        new SceneObject("Second").Add<FacebookSocialService>().Logout();
        Assert.False(social.IsLoggedIn() || social.IsLoggedIn("Facebook"));
        Assert.Contains("Apple", Assert.Throws<KeyNotFoundException>(() => social.Login("Apple")).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Offline_or_without_the_SDKs_a_sign_in_fails_quietly(bool withSdks)
    {
        // Each case has one cause of failure: either the SDKs are there and the machine is
        // offline, or it is online without them.
        game.IsReachable = !withSdks;
        AddAdapters(withSdks);
        game.Frames();
        social.Setup();

        Assert.False(Login("Facebook").success);
        Assert.True(Login("GooglePlay") is GoogleLoginResult { success: false, authCode: "", tokenId: "" });
    }

    [Fact]
    public void Facebook_initialises_once_and_hears_of_every_later_return()
    {
        AddAdapters(withSdks: true);
        // This return comes before a frame has run, the next one after two. Together they must
        // lead to two activations and one initialisation.
        LeaveAndReturn();
        game.Frames(2);
        LeaveAndReturn();

        Assert.Equal(2, facebook.Activations);
        Assert.Single(game.Log.Lines, line => line.Contains("Facebook initialized"));

        void LeaveAndReturn()
        {
            game.Engine.SetPaused(true);
            game.Engine.SetPaused(false);
        }
    }

    private void AddAdapters(bool withSdks)
    {
        if (withSdks)
        {
            OutsideSdks.Current = new OutsideSdks { FacebookLogin = facebook, PlayGames = new PlayGamesStandIn() };
        }

        var adapters = new SceneObject("Social");
        adapters.Add<FacebookWrapper>();
        adapters.Add<GooglePlayWrapper>();
        adapters.Add<FacebookSocialService>();
        adapters.Add<GoogleSocialService>();
    }

    private LoginResult Login(string provider)
    {
        var results = new List<LoginResult>();
        var hasEnded = false;
        social.Login(provider).Subscribe(results.Add, () => hasEnded = true);
        game.Until(() => hasEnded);
        // Demands exactly one result per sign-in; a stream that ends with none or with two fails
        // here.
        return Assert.Single(results);
    }
}
