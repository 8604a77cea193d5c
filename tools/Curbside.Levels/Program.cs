namespace Curbside.Levels; internal static class Program { private static int Main() => 0; }
