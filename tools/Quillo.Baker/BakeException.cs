namespace Quillo.Baker;

/// <summary>A fault in the sources, worded so that the build and editors can point at its place.</summary>
public sealed class BakeException(string file, int line, string problem) : Exception($"{file}({line}): error: {problem}");
