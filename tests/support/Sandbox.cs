namespace Truffeline.Tests;

internal static class Placeholder;
