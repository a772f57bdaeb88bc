using Engine;
using SoundGen;

// Writes the game's sounds as 16-bit mono WAV files into Assets/Sounds (or the folder given).
// The same seed gives the same files, so regenerating changes nothing unless a recipe changed.
var folder = args.Length > 0 ? args[0] : Path.Combine(Tools.RepositoryRoot.Find(), "Assets", "Sounds");
Directory.CreateDirectory(folder);
var random = new Random(5);

var sounds = new (string name, float[] samples)[]
{
    ("RifleShot", Effects.RifleShot(random)),
    ("DryFire", Effects.DryFire(random)),
    ("Reload", Effects.Reload(random)),
    ("UIClick", Effects.UIClick(random)),
    ("Reward", Effects.Reward()),
    ("LevelWin", Effects.LevelWin()),
    ("LevelLose", Effects.LevelLose()),
    ("MenuMusic", Music.Menu(random)),
    ("LevelMusic", Music.Level(random)),
    // Last, so the sounds before it keep drawing the same random numbers.
    ("Explosion", Effects.Explosion(random)),
    ("PlayerHurt", Effects.PlayerHurt(random)),
    ("Alarm", Effects.Alarm()),
};

foreach (var (name, samples) in sounds)
{
    var clip = AudioClip.Create(name, samples, 1, Synth.Rate);
    var file = Path.Combine(folder, name + ".wav");
    File.WriteAllBytes(file, WavCodec.Encode(clip.pcmData, clip.channels, clip.frequency));
    Console.WriteLine($"{file}: {clip.length:0.00} s");
}
return 0;
