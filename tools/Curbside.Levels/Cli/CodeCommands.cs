/*
 * Builds two commands that convert in opposite directions between a level file and its code.
 * Encoding reads the file through LevelInput and prints the code to the invocation's output;
 * decoding parses the code first and touches the disk only once it has a level. Both put errors on
 * the invocation's error writer and return the usage exit code.
 */
using System.CommandLine;
using Curbside.Puzzle.Levels;
using Curbside.Tools;

namespace Curbside.Levels.Cli;

/// <summary>encode FILE prints the level's code; decode CODE --out FILE writes the level file a code holds.</summary>
public static class CodeCommands
{
    public static Command BuildEncode()
    {
        var file = new Argument<string>("FILE") { Description = "The level file (JSON) to turn into a code." };
        var command = new Command("encode", "Prints the level code (CB1-...) of a level file.") { file };
        command.SetAction(r =>
        {
            string path = r.GetValue(file)!;
            // Reading stays outside the try, so a RefusedLevelException goes on to
            // LevelsCommandLine.Run, which prints its line.
            LevelCfg level = LevelInput.Read(path);
            try
            {
                r.InvocationConfiguration.Output.WriteLine(LevelCode.Encode(level));
                return 0;
            }
            catch (ArgumentException e)
            {
                // ArgumentException appends " (Parameter 'name')" to its message when it knows the
                // parameter; cutting there leaves only the sentence meant for the user.
                r.InvocationConfiguration.Error.WriteLine("error: " + path + ": " + e.Message.Split(" (Parameter")[0]);
                return CommandLineRunner.UsageError;
            }
        });
        return command;
    }

    public static Command BuildDecode()
    {
        var code = new Argument<string>("CODE") { Description = "The level code, as printed by encode or copied in the game." };
        var output = new Option<string>("--out")
        {
            Description = "The level file (JSON) to write.",
            Required = true,
        };
        var command = new Command("decode", "Writes the level a code holds as a level file.") { code, output };
        command.SetAction(r =>
        {
            LevelCfg? level = LevelCode.TryDecode(r.GetValue(code), out string error);
            if (level == null)
            {
                // Nothing is written for a code that does not read.
                r.InvocationConfiguration.Error.WriteLine("error: " + error);
                return CommandLineRunner.UsageError;
            }

            string path = r.GetValue(output)!;
            // GetFullPath comes first so that a bare name such as "level.json" resolves to the
            // current folder instead of an empty one. The result is null only for a root path.
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllText(path, LevelWriter.WriteLevel(level));
            return 0;
        });
        return command;
    }
}
