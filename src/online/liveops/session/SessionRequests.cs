using System.Globalization;
using Nexo;
using ZarnOps.Dto;

namespace ZarnOps;

/// <summary>The first call of a session: is the backend open?</summary>
internal static class ImpWebServices
{
    public static void VerifyEnableOrMaintenance(DatabaseServer server)
    {
        var request = server.NewRequest(MethodType.Get, WebServices.webservices, [], withToken: false);
        request.OnResponse = reply => Apply(server, reply);
        server.CreateRequest(request);
    }

    private static void Apply(DatabaseServer server, Request reply)
    {
        if (!ReplyReader.TryRead<DbServicesConfig>(reply.Response, out var config, out var failure))
        {
            DebugLog.Error("Services error: " + failure);
            server.SetEnable(false);
            return;
        }

        if (!config.enable)
        {
            DebugLog.Warning("Services disable");
            server.SetEnable(false);
            return;
        }

        server.SetServerConfig(config);
        if (!server.IsMaintenance)
        {
            server.OnServerReady();
        }
    }
}

/// <summary>Makes a new player's account. It is tried once in a run of the game.</summary>
internal static class ImpRegisterNewUser
{
    public static void RegisterNewUser(DatabaseServer server, string firebaseUserID, string localProjectUserID)
    {
        var device = DeviceInfo.Current;
        var request = server.NewRequest(MethodType.Post, WebServices.users, [], withToken: true);
        request.AddField("local_user_id", localProjectUserID);
        request.AddField("firebase_user_id", firebaseUserID);
        request.AddField("operating_system", device.OperatingSystem);
        request.AddField("device_name", device.Name);
        request.AddField("device_model", device.Model);
        request.AddField("graphics_device_name", device.GraphicsChipName);
        request.AddField("environment", server.BuildEnv);
        request.AddField("build_version", server.BuildVersion);
        request.OnResponse = reply => Apply(server, reply);
        request.OnError = _ => Fail("can't register new user at this time");
        server.CreateRequest(request);
    }

    private static void Apply(DatabaseServer server, Request reply)
    {
        if (!ReplyReader.TryRead<ReponseCreateUser>(reply.Response, out var created, out var failure))
        {
            Fail(reply.WithoutToken(failure));
        }
        else if (string.IsNullOrWhiteSpace(created.user_created))
        {
            Fail("the reply names no user");
        }
        else
        {
            server.OnAccountCreated(created.user_created);
        }
    }

    private static void Fail(string reason) => DebugLog.Error("RegisterNewUser: " + reason);
}

/// <summary>Tells the backend that the player is here.</summary>
internal static class ImpUser
{
    public static void Hello(DatabaseServer server)
    {
        var request = server.NewRequest(MethodType.Post, WebServices.users, ["hello"], withToken: true);
        request.AddField("user_id", server.FirebaseUID);
        request.AddField("retention", server.Retention.ToString(CultureInfo.InvariantCulture));
        request.AddField("environment", server.BuildEnv);
        request.AddField("build_version", server.BuildVersion);
        server.CreateRequest(request);
    }
}
