// Draws a published build's art seed: BubbleGarage.ArtSeed PUBLISHED_FOLDER. Any failure fails the publish.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: BubbleGarage.ArtSeed PUBLISHED_FOLDER");
    return 2;
}
var pictures = BubbleGarage.App.PublishedArtSeed.Write(args[0]);
Console.WriteLine($"art seed: {pictures} pictures drawn into {Path.Combine(args[0], "assets", BubbleGarage.Platform.Art.ArtDiskCache.SeedFolderName)}");
return 0;
