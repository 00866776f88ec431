using System.Diagnostics;
using BubbleGarage.SoundBank;
using BubbleGarage.SoundBank.Recipes;
using BubbleGarage.SoundBank.Render;
using BubbleGarage.SoundBank.Voice;

// Renders the game's sound bank into assets/audio. See README.md.
var options = BankOptions.Parse(args, Console.Error);
if (options == null) return 2;

var recipes = SoundBankRecipes.All().Where(r => options.Only == null || r.Path.StartsWith(options.Only, StringComparison.Ordinal)).ToList();
if (options.List)
{
    foreach (var r in recipes) Console.WriteLine($"{r.Path,-34} {r.Kind,-10} {r.Description}");
    return 0;
}

var watch = Stopwatch.StartNew();
int written = 0, unchanged = 0, stale = 0;
long bytes = 0;
foreach (var recipe in recipes)
{
    var encoded = WavWriter.Encode(Mastering.Master(recipe));
    bytes += encoded.Length;
    var full = Path.Combine(options.AudioRoot, recipe.Path);
    var same = File.Exists(full) && File.ReadAllBytes(full).AsSpan().SequenceEqual(encoded);
    if (same) { unchanged++; continue; }
    if (options.Check)
    {
        Console.Error.WriteLine($"stale: {recipe.Path} differs from its recipe");
        stale++;
        continue;
    }
    Directory.CreateDirectory(Path.GetDirectoryName(full)!);
    File.WriteAllBytes(full, encoded);
    written++;
}
Console.WriteLine($"{recipes.Count} clips ({bytes / 1048576.0:0.0} MB) in {watch.Elapsed.TotalSeconds:0.0} s: {written} written, {unchanged} unchanged" +
                  (options.Check ? $", {stale} stale" : ""));

if (!options.Check && !options.NoVoice && options.Only is null or "voice")
{
    var voices = VoicePrompts.Render(options.AudioRoot, Path.Combine(options.ToolDirectory, "voice.sh"), Console.Out);
    if (voices != null) Console.WriteLine($"voice: {voices.Count} prompts rendered");
}
return stale > 0 ? 1 : 0;
