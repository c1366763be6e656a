// This project's own namespaces; those of the projects it builds on come with their Namespaces.props.
global using Ambermoor.Game.Tests;
global using Ambermoor.Game.Tests.Ads;
global using Ambermoor.Game.Tests.Animatronics;
global using Ambermoor.Game.Tests.Animatronics.Attack;
global using Ambermoor.Game.Tests.Audio;
global using Ambermoor.Game.Tests.Boot;
global using Ambermoor.Game.Tests.Fixtures;
global using Ambermoor.Game.Tests.Flow;
global using Ambermoor.Game.Tests.Hud;
global using Ambermoor.Game.Tests.Lang;
global using Ambermoor.Game.Tests.Longrun;
global using Ambermoor.Game.Tests.Nightplay;
global using Ambermoor.Game.Tests.NightWatch;
global using Ambermoor.Game.Tests.Props;
global using Ambermoor.Game.Tests.Rate;
global using Ambermoor.Game.Tests.Shared;
global using Ambermoor.Game.Tests.Ui;
