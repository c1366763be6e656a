using System.Runtime.CompilerServices;

// Tests flip the controller's build switch for test ads.
[assembly: InternalsVisibleTo("Ambermoor.Game.Tests")]
