// This project's own namespaces; those of the projects it builds on come with their Namespaces.props.
global using Ambermoor.Desktop.Tests;
// The engine tests' file fixtures.
global using Ambermoor.Engine.Tests.Services;
