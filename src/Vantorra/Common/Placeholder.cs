namespace Vantorra;

internal static class Placeholder;
