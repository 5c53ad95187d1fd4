using Lexmoor.ImageProfile;

// Writes the profile that lays out the game's ahead-of-time image: every method named in the runtime's list of the
// methods it compiled (DOTNET_JitStdOutFile with DOTNET_JitDisasmSummary=1), found in the assemblies of a build
// folder, weighted by the order in which they first ran. tools/profile-image.sh makes the list and runs this.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Lexmoor.ImageProfile COMPILED-METHODS.txt BUILD-FOLDER OUT.mibc");
    return 2;
}
var names = File.ReadLines(args[0]).Select(CompiledMethods.NameOf).OfType<string>().ToList();
var assemblies = new Assemblies(args[1]);
var profile = new ProfileWriter(assemblies);
var missed = names.Count(name => !profile.Add(name));
profile.Write(args[2]);
Console.WriteLine($"{names.Count - missed} of {names.Count} methods found, {profile.Count} in the profile");
return 0;
