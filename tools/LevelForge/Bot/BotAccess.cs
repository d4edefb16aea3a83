using System.Runtime.CompilerServices;

// The benchmarks time the bot's games on the shipped levels.
[assembly: InternalsVisibleTo("Tilestack.Bench")]
