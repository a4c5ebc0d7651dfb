namespace Quillo.Engine;

/// <summary>Marks a property that scene files set and copies take. Public fields need no mark.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DataAttribute : Attribute;
