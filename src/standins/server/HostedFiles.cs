/*
 * Serves built files from two folders: bundles by version and file name, news by file name or as a
 * feed. The routes only form a relative name; Send checks it, picks the content type and streams
 * the file, or throws a 404.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace ZarnShooter.StandIns;

/// <summary>The content host and the news host: the files that the content build lays out for them.</summary>
internal static class HostedFiles
{
    public static void Map(IEndpointRouteBuilder routes, string contentFolder)
    {
        var bundles = Path.GetFullPath(Path.Combine(contentFolder, "server"));
        var news = Path.GetFullPath(Path.Combine(contentFolder, "hosted", "news"));
        // The flavor is matched but not used: each one gets the same files.
        routes.MapGet("/QRT/{flavor}/Android/{version}/{file}", context =>
            Send(context, bundles, $"{context.GetRouteValue("version")}/{context.GetRouteValue("file")}"));
        routes.MapGet("/home/{file}", context => Send(context, news, $"{context.GetRouteValue("file")}"));
        // Without feed=rss2 the name is empty, the path is the folder itself, and Send answers
        // 404.
        routes.MapGet("/home", context =>
            Send(context, news, context.Request.Query["feed"] == "rss2" ? "feed.xml" : ""));
    }

    private static Task Send(HttpContext context, string folder, string name)
    {
        var path = Path.GetFullPath(Path.Join(folder, name));
        // The separator matters: without it "../news2/a.png" would pass as lying in "news".
        if (!path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(path))
        {
            throw new BadHttpRequestException("There is no such file.", StatusCodes.Status404NotFound);
        }

        context.Response.ContentLength = new FileInfo(path).Length;
        context.Response.ContentType = Path.GetExtension(path) switch
        {
            ".xml" => "application/rss+xml; charset=utf-8",
            ".png" => "image/png",
            _ => "application/octet-stream",
        };
        return context.Response.SendFileAsync(path);
    }
}
