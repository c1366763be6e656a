// This project's own namespaces; those of the projects it builds on come with their Namespaces.props.
global using Ambermoor.Desktop.Tests;
global using Ambermoor.Desktop.Tests.Architecture;
// The engine tests' file fixtures.
global using Ambermoor.Engine.Tests.Services;
