/*
 * Renders the sounds and writes each as a .wav file into the one folder given, replacing any file
 * of that name.
 */
using Brimvale.SoundStudio;

if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/SoundStudio -- content/sounds");
    return 1;
}

Directory.CreateDirectory(folder);
foreach (var (name, samples) in Studio.RenderAll())
{
    var path = Path.Combine(folder, name + ".wav");
    File.WriteAllBytes(path, WaveFile.Encode(samples));
    Console.WriteLine($"{path}: {Signal.Seconds(samples.Length):0.00} s");
}

return 0;
