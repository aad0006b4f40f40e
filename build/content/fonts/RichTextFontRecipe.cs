using System.Text;
using Nexo;

namespace ZarnShooter.ContentBuilder;

/// <summary>
/// Rich text asks for a font by face, size and style, as "fonts/default32b". One atlas serves every size and style, so
/// each of these is only another name for it.
/// </summary>
internal sealed class RichTextFontRecipe : Recipe
{
    private const string FixedPitchPath = "fonts/InterFixed";

    private static readonly int[] sizes = [12, 14, 16, 18, 20, 22, 24, 26, 28, 30, 32, 36, 40, 48, 64];
    private static readonly string[] styles = ["", "b", "i", "bi"];

    public override void Make(RecipeContext context)
    {
        Write(FixedPitchPath, Font.DefaultPath, pitch: "0.6");
        foreach (var suffix in sizes.SelectMany(_ => styles, (size, style) => $"{size}{style}"))
        {
            Write("fonts/default" + suffix, Font.DefaultPath);
            Write("fonts/code" + suffix, FixedPitchPath);
        }

        void Write(string path, string source, string pitch = "0") => context.Write(
            path + ".json",
            Encoding.UTF8.GetBytes($$"""{ "type": "FontVariant", "Source": "{{source}}", "Pitch": {{pitch}} }"""));
    }
}
