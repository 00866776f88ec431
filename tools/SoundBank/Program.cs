/*
 * Masters every selected recipe, encodes it as WAV and writes it only when its bytes differ from
 * the file on disk. Check mode writes nothing and instead counts stale clips and loudness
 * problems, while loudness mode prints a table of levels and stops before any encoding. A plain
 * run can end by rendering the voice prompts. The exit code is 2 when parsing gives no options, 1
 * when a check finds something and 0 otherwise.
 */
using System.Diagnostics;
using BubbleGarage.SoundBank;
using BubbleGarage.SoundBank.Measure;
using BubbleGarage.SoundBank.Recipes;
using BubbleGarage.SoundBank.Render;
using BubbleGarage.SoundBank.Voice;

// Renders the game's sound bank into assets/audio. See README.md.
var options = BankOptions.Parse(args, Console.Error);
if (options == null) return 2;

// The filter is a case-sensitive prefix of the clip's path, so "tools/Jack" picks
// tools/JackEntry.wav among others. A prefix that matches no clip leaves an empty list, not an
// error.
var recipes = SoundBankRecipes.All().Where(r => options.Only == null || r.Path.StartsWith(options.Only, StringComparison.Ordinal)).ToList();
if (options.List)
{
    foreach (var r in recipes) Console.WriteLine($"{r.Path,-34} {r.Kind,-10} {r.Description}");
    return 0;
}

var watch = Stopwatch.StartNew();
int written = 0, unchanged = 0, stale = 0;
long bytes = 0;
var levels = new List<LoudnessRow>();
foreach (var recipe in recipes)
{
    var mastered = Mastering.Master(recipe);
    if (options.Check || options.Loudness) levels.Add(LoudnessCheck.Measure(recipe, mastered));
    // Loudness mode wins when check mode is on as well: nothing is encoded or compared, and the
    // run returns 0 after the table.
    if (options.Loudness) continue;
    var encoded = WavWriter.Encode(mastered);
    // Added before the comparison, so the printed size covers unchanged and stale clips too.
    bytes += encoded.Length;
    var full = Path.Combine(options.AudioRoot, recipe.Path);
    // A missing file counts as different, and the && keeps ReadAllBytes from throwing on it.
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

if (options.Loudness)
{
    var medians = LoudnessCheck.Medians(levels);
    Console.WriteLine($"{"clip",-34} {"full LUFS",9} {"250 Hz+",8} {"vs median",9} {"> 4 kHz",8}");
    foreach (var r in levels)
        Console.WriteLine($"{r.Path,-34} {r.FullLufs,9:0.0} {r.SmallSpeakerLufs,8:0.0} {r.SmallSpeakerLufs - medians[r.Group],9:+0.0;-0.0;0.0} {r.HissShare,8:0%}");
    var toolLoops = levels.Where(LoudnessCheck.IsToolLoop).Select(r => r.SmallSpeakerLufs).ToList();
    // Min and Max throw on an empty sequence, which a narrow filter can produce.
    if (toolLoops.Count > 0) Console.WriteLine($"tool loops through the high-pass: {toolLoops.Min():0.0} to {toolLoops.Max():0.0} LUFS");
    foreach (var (group, median) in medians) Console.WriteLine($"median {group}/ through the high-pass: {median:0.0} LUFS");
    return 0;
}

Console.WriteLine($"{recipes.Count} clips ({bytes / 1048576.0:0.0} MB) in {watch.Elapsed.TotalSeconds:0.0} s: {written} written, {unchanged} unchanged" +
                  (options.Check ? $", {stale} stale" : ""));

var quiet = 0;
if (options.Check)
{
    // Measured on the recipes' own output, so a new or changed recipe is judged before it is written.
    foreach (var problem in LoudnessCheck.Problems(levels))
    {
        Console.Error.WriteLine("loudness: " + problem);
        quiet++;
    }
    Console.WriteLine($"loudness on a small speaker: {(quiet == 0 ? "every" : "not every")} one-shot within ±{LoudnessCheck.Tolerance:0} LU of its folder's median, " +
                      $"{(quiet == 0 ? "every" : "not every")} tool loop within {LoudnessCheck.LoopSpread:0} LU of the others ({quiet} problems)");
}

// The "or" belongs to the pattern: Only must be null or exactly "voice", and both flags must be
// off as well.
if (!options.Check && !options.NoVoice && options.Only is null or "voice")
{
    var voices = VoicePrompts.Render(options.AudioRoot, Path.Combine(options.ToolDirectory, "voice.sh"), Console.Out);
    if (voices != null) Console.WriteLine($"voice: {voices.Count} prompts rendered");
}
// Both counters can rise only in check mode.
return stale > 0 || quiet > 0 ? 1 : 0;
