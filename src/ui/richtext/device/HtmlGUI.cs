using Nexo;
using Nexo.Immediate;

namespace ZarnLibs.Html.Nexo3D;

/// <summary>Rich text for the immediate GUI.</summary>
public static class HtmlGUI
{
    private static readonly GameStatic<(float Compile, float Draw)> took = new();

    public static float lastCompilerTookSeconds => took.Value.Compile;

    public static float lastDrawTookSeconds => took.Value.Draw;

    /// <summary>Compiles and draws at every call. For a text that stays the same, keep a compiler instead.</summary>
    public static void Label(Rect rect, string? html)
    {
        if (string.IsNullOrEmpty(html))
        {
            return;
        }

        using var compiler = HtEngine.GetCompiler();
        var start = GameTime.Realtime;
        compiler.Compile(html, (int)rect.Width);
        var compiled = GameTime.Realtime;
        took.Value.Compile = (float)(compiled - start).TotalSeconds;
        using (Gui.Group(rect))
        {
            compiler.Draw(GameTime.Delta);
        }

        took.Value.Draw = (float)(GameTime.Realtime - compiled).TotalSeconds;
    }
}
